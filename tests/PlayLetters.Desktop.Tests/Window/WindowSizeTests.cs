/*
 * Draws one sprite and one button at several window shapes, presses both through a script, and
 * compares the input counts with the pixels drawn. The sprite is tapped by world position and the
 * button clicked by name, so both routes from window point to target are covered. Expected
 * positions are worked out from the window height, because the camera's vertical extent is fixed
 * and its width varies.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>At any window size and shape, a tap lands where things are drawn: world sprites and UI alike.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizeTests
{
    /// <summary>
    /// Must stay in view in the narrowest window: 360 × 640 shows about 2.8 units either side of
    /// the centre, and the sprite reaches 2.5.
    /// </summary>
    private static readonly Vector2 SpriteAt = new(2f, 1f);

    [WindowTheory]
    [InlineData(640, 360)]
    [InlineData(800, 600)]
    [InlineData(360, 640)]
    [InlineData(1000, 400)]
    public void Taps_and_clicks_hit_what_is_drawn_under_them(int width, int height)
    {
        using var run = new WindowRun();
        Counter? sprite = null;
        int clicks = 0;
        RectTransform? buttonRect = null;
        string script = $"frames 2\ntap {SpriteAt.X} {SpriteAt.Y}\nframes 2\nclick Go\n";
        run.Run(
            scene =>
            {
                TestScenes.Camera(scene);
                var box = scene.CreateObject("Target");
                box.Transform.Position = new Vector3(SpriteAt, 0f);
                box.AddComponent(new SpriteRenderer { Sprite = TestScenes.Flat("Target", "#FF8800", new Vector2(1f, 1f)) });
                // The collider matches the drawn square, so the press and the pixel check concern
                // the same area.
                box.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f) });
                sprite = box.AddComponent<Counter>();

                var canvas = scene.CreateObject("Canvas").AddComponent(new Canvas());
                var go = scene.CreateObject("Go", canvas.SceneObject);
                // Anchored to the bottom-right corner, so its place moves with the window's shape
                // and has to be read back after the run.
                buttonRect = go.AddComponent(new RectTransform { Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), AnchoredPosition = new Vector2(-40f, 40f), SizeDelta = new Vector2(240f, 140f) });
                var image = go.AddComponent(new UiImage { Color = Color.FromRgb(0x3A86FF) });
                // No hover tint: the pointer rests on the button after the click.
                go.AddComponent(new Button { TargetGraphic = image, HighlightedColor = Color.White }).Clicked += () => clicks++;
            },
            frames: 12,
            width: width,
            height: height,
            script: script);

        // Exactly one press also shows that the later click on the button did not reach the
        // sprite.
        Assert.Equal(1, sprite!.Presses);
        Assert.Equal(1, clicks);

        // Ten world units fill the height. At 800 × 600 that is 60 pixels a unit, so (2, 1) lands
        // at (520, 240), with y flipped because bitmap rows count downwards.
        float ppu = height / 10f;
        int sx = (int)MathF.Round((SpriteAt.X * ppu) + (width / 2f));
        int sy = (int)MathF.Round((height / 2f) - (SpriteAt.Y * ppu));
        Assert.Equal(0xFF8800u, run.PixelAt(sx, sy));
        var rect = buttonRect!.ScreenRect;
        Assert.Equal(0x3A86FFu, run.PixelAt((int)rect.Center.X, (int)rect.Center.Y));
        // Three pixels left of the button must be background, which pins its drawn edge to the
        // rectangle.
        Assert.Equal(TestScenes.Background, run.PixelAt((int)rect.X - 3, (int)rect.Center.Y));
    }

    private sealed class Counter : Component
    {
        public int Presses { get; private set; }

        protected override void OnPress() => Presses++;
    }
}
