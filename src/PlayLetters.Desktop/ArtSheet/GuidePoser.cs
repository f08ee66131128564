using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Scenes;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// A guide cat caught in a pose by the game's own rig and animator: the cat is built in a headless scene, sent the
/// pose's trigger and stepped part way into the clip, then its part renderers are drawn in the scene's drawing order.
/// </summary>
internal static class GuidePoser
{
    /// <summary>How far into the clip the pose is caught: past the wind-up, before a one-shot clip lets go.</summary>
    public const float ClipFraction = 0.4f;

    private const int MaxFrames = 600;

    /// <summary>Draws <paramref name="cat"/> ("Male", "Female") in the state of <paramref name="trigger"/>, its root at
    /// <paramref name="feet"/> on the canvas, <paramref name="pixelsPerUnit"/> pixels per world unit. Errors the scene logged
    /// are written to <paramref name="errors"/>.</summary>
    public static void Draw(SKCanvas canvas, SvgPictures pictures, GameContent content, string cat, string trigger,
        SKPoint feet, float pixelsPerUnit, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        // No camera in this scene, so the corner anchor leaves the cat at the origin at its authored size.
        var host = new HeadlessHost(seed: 1);
        var root = GuideBuilder.Build(host.Scene, content, cat, -1f);
        var animator = root.GetComponent<Animator>()!;
        host.Step();
        animator.SetTrigger(trigger);
        host.Step();
        if (!animator.IsInState(trigger))
        {
            errors.WriteLine($"PlayLetters: the {cat} guide has no state for the trigger {trigger}");
        }

        for (int i = 0; i < MaxFrames && animator.IsInState(trigger) && animator.NormalizedTime < ClipFraction; i++)
        {
            host.Step();
        }

        foreach (var entry in host.Scene.Errors.Entries)
        {
            errors.WriteLine($"PlayLetters: {cat} guide: {entry.Source} {entry.Step}: {entry.Message}");
        }

        var worldToCanvas = new SKMatrix(pixelsPerUnit, 0f, feet.X, 0f, -pixelsPerUnit, feet.Y, 0f, 0f, 1f);
        var renderers = new List<Renderer>();
        RenderWorld.Of(host.Scene).CollectWorld(renderers);
        foreach (var r in renderers)
        {
            if (r is SpriteRenderer sprite)
            {
                SpritePainter.Draw(canvas, pictures, sprite, worldToCanvas);
            }
        }
    }
}
