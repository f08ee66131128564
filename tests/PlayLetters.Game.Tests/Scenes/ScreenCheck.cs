using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Tests.Scenes;

/// <summary>Where things are in the window, for the layout tests at every window shape.</summary>
internal static class ScreenCheck
{
    /// <summary>The window sizes every screen must be playable at, landscape and portrait.</summary>
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 1280, 720 }, { 2560, 1080 }, { 800, 600 }, { 768, 1024 }, { 600, 1000 }, { 720, 1280 }, { 360, 640 },
    };

    public static UiRect Rect(Scene scene, string name) =>
        scene.Find(name)?.GetComponent<RectTransform>()?.ScreenRect ?? throw new InvalidOperationException($"no UI element '{name}'");

    public static void Inside(Scene scene, UiRect r, string what)
    {
        Assert.True(
            r.X >= 0f && r.Y >= 0f && r.Right <= scene.ScreenWidth && r.Bottom <= scene.ScreenHeight,
            $"{what} at {r} lies outside the {scene.ScreenWidth}x{scene.ScreenHeight} window");
    }

    public static void Apart(UiRect a, UiRect b, string what) =>
        Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"{what}: {a} overlaps {b}");

    /// <summary>The box the text's letters take, centred in its element, in window pixels.</summary>
    public static UiRect Ink(UiText text)
    {
        var r = text.RectTransform!.ScreenRect;
        var size = text.Measure() * text.Canvas!.ScaleFactor;
        return new UiRect(r.Center.X - (size.X / 2f), r.Center.Y - (size.Y / 2f), size.X, size.Y);
    }
}
