/*
 * Checks the window rectangles that layout gives for different window sizes and canvas scale
 * modes. Each case builds a canvas in a UiFixture of the given size, sets anchors, pivot and size
 * in reference pixels, and compares the result with values worked out by hand. No frame is
 * stepped, so the rectangles must be right as soon as they are read.
 */
using System.Numerics;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void Rectangles_follow_anchors_pivot_and_scale_at_any_window_size(int width, int height)
    {
        var ui = new UiFixture(width, height);
        var canvas = ui.Canvas("ui");
        // Window pixels per reference pixel. At 1280×720 both ratios are 2/3, so s is 2/3; at
        // 1080×1920 they are 9/16 and 16/9, so s is 1.
        float s = canvas.ScaleFactor;
        // Matching width and height half and half: the geometric mean of the two ratios.
        Assert.Equal(MathF.Sqrt(width / 1920f * (height / 1080f)), s, 4);

        // Pinned by its top right corner, 20 reference pixels in from both edges. Anchored y
        // points up but window y points down, so the expected top is +20 · s.
        var corner = ui.Scene.CreateObject("corner", canvas.SceneObject).AddComponent(new RectTransform
        {
            Anchor = new Vector2(1f, 1f),
            Pivot = new Vector2(1f, 1f),
            AnchoredPosition = new Vector2(-20f, -20f),
            SizeDelta = new Vector2(200f, 100f),
        });
        // With the anchors spread over the parent, SizeDelta is added to the parent's size, so -40
        // leaves a margin of 20 on each side.
        var stretch = ui.Scene.CreateObject("stretch", canvas.SceneObject).AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(-40f, -40f),
        });
        var half = ui.Scene.CreateObject("half", stretch.SceneObject).AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = Vector2.Zero,
        });
        half.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new UiRect(width - (220f * s), 20f * s, 200f * s, 100f * s), corner.ScreenRect);
        AssertRect(new UiRect(20f * s, 20f * s, width - (40f * s), height - (40f * s)), stretch.ScreenRect);
        // Scaled about its centre pivot: half the size, same centre.
        var big = stretch.ScreenRect;
        AssertRect(new UiRect(big.X + (big.Width / 4f), big.Y + (big.Height / 4f), big.Width / 2f, big.Height / 2f), half.ScreenRect);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// The 1920×1080 reference is turned to 1080×1920 when the window is higher than wide, and the
    /// smaller of the two ratios sets the scale. For 800×600 that is 800 / 1920, so the height
    /// becomes 600 · 2.4 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(2560, 1080, 2560f, 1080f)]
    [InlineData(3840, 1080, 3840f, 1080f)]
    [InlineData(800, 600, 1920f, 1440f)]
    [InlineData(768, 1024, 1440f, 1920f)]
    [InlineData(720, 1280, 1080f, 1920f)]
    [InlineData(360, 640, 1080f, 1920f)]
    [InlineData(600, 1000, 1152f, 1920f)]
    public void The_turned_reference_area_always_fits_inside_the_window(int width, int height, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        var canvas = ui.Canvas("ui");
        canvas.ScaleMode = CanvasScaleMode.FitTurnedReference;

        Assert.Equal(height > width, canvas.IsPortrait);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
        var area = canvas.LayoutReference;
        Assert.True(canvas.Size.X >= area.X - 0.01f && canvas.Size.Y >= area.Y - 0.01f);
        Assert.Equal(1080f, MathF.Min(area.X, area.Y));
    }
}
