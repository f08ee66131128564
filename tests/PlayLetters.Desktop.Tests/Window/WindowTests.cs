using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    [WindowFact]
    public void The_window_opens_runs_its_frames_and_closes_with_the_camera_background()
    {
        using var run = new WindowRun();
        var session = run.Run(TestScenes.Camera);

        Assert.Equal(3, session.Scene.Time.FrameCount);
        Assert.NotNull(run.Frame);
        Assert.Equal((640, 360), (run.Frame.Width, run.Frame.Height));
        Assert.Equal(TestScenes.Background, run.PixelAt(5, 5));
        Assert.Equal(TestScenes.Background, run.PixelAt(600, 340));
    }

    /// <param name="shownByTheFirstStep">The art is hidden when the scene is built and a component shows it in its
    /// first frame, so nothing that looked at the scene before the first step asked for it.</param>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_frame_shows_the_art_without_waiting_frames_for_it(bool shownByTheFirstStep)
    {
        using var run = new WindowRun();
        run.Run(
            scene =>
            {
                TestScenes.Camera(scene);
                var art = scene.CreateObject("Art");
                art.AddComponent(new SpriteRenderer { Sprite = TestScenes.Flat("Red", "#FF0000", new Vector2(4f, 4f)) });
                if (shownByTheFirstStep)
                {
                    art.SetActive(false);
                    scene.CreateObject("Switch").AddComponent(new TurnOnInFirstFrame { Target = art });
                }
            },
            frames: 1,
            waitForArt: false);

        Assert.Equal(0xFF0000u, run.PixelAt(320, 180));
        Assert.Equal(TestScenes.Background, run.PixelAt(5, 5));
    }

    [WindowFact]
    public void Known_pixels_show_tinted_sprites_turned_cards_lines_and_ui_in_their_places()
    {
        using var run = new WindowRun();
        run.Run(static scene =>
        {
            TestScenes.Camera(scene);

            // A light sprite tinted: centre (-6, 3) is window (104, 72).
            var tinted = scene.CreateObject("Tinted");
            tinted.Transform.Position = new Vector3(-6f, 3f, 0f);
            tinted.AddComponent(new SpriteRenderer { Sprite = TestScenes.Flat("Light", "#FFFFFF", new Vector2(2f, 2f)), Color = Color.FromRgb(0xE63946) });

            // Cards 2 wide at x = 0 and x = 4: facing at 60° (1 unit wide on screen), from behind at 130°.
            TestScenes.Card(scene, new Vector3(0f, 2f, 0f), 60f);
            TestScenes.Card(scene, new Vector3(4f, 2f, 0f), 130f);

            var line = scene.CreateObject("Line").AddComponent(new LineRenderer { Width = 0.5f, Color = Color.FromRgb(0xFFD23F) });
            line.AddPosition(new Vector3(-1f, -3f, 0f));
            line.AddPosition(new Vector3(3f, -3f, 0f));

            // UI on top of the world: a plain green box over the tinted sprite's lower half.
            var canvas = TestScenes.Canvas(scene);
            TestScenes.Box(scene, canvas.SceneObject, "Box", new Vector2(74f, 250f), new Vector2(60f, 20f))
                .AddComponent(new UiImage { Color = Color.FromRgb(0x00AA00) });
        });

        Assert.Equal(0xE63946u, run.PixelAt(104, 60));
        Assert.Equal(0xFF0000u, run.PixelAt(320, 108));
        // Narrowed by cos 60°: a point 0.75 units from the card's centre lies outside it.
        Assert.Equal(TestScenes.Background, run.PixelAt(320 + 27, 108));
        Assert.Equal(0x00FF00u, run.PixelAt(464, 108));
        Assert.Equal(0xFFD23Fu, run.PixelAt(356, 288));
        Assert.Equal(0x00AA00u, run.PixelAt(104, 100));
        Assert.Equal(TestScenes.Background, run.PixelAt(5, 300));
    }

    /// <summary>A picture of one colour a row (a sky) keeps one column on the atlas. Across the window it is drawn as
    /// interpolated colour, small from that column: either way the window must show its rows as the rasteriser made
    /// them, tinted, and not smeared sideways.</summary>
    [WindowTheory]
    [InlineData(18f, 10f)]
    [InlineData(4f, 2f)]
    public void A_gradient_picture_shows_its_rows_as_drawn_and_tinted(float width, float height)
    {
        using var run = new WindowRun();
        run.Run(scene =>
        {
            TestScenes.Camera(scene);
            var sky = scene.CreateObject("Sky");
            sky.AddComponent(new SpriteRenderer
            {
                Sprite = new Sprite(
                    "Sky",
                    VectorSource.FromMarkup("""
                        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
                          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
                            <stop offset="0" stop-color="#000000"/><stop offset="0.5" stop-color="#FF8000"/><stop offset="1" stop-color="#0040FF"/>
                          </linearGradient></defs>
                          <rect width="100" height="100" fill="url(#g)"/>
                        </svg>
                        """),
                    new Vector2(width, height)),
                Color = Color.FromRgb(0xFFFF80),
            });
        });

        // 36 pixels a unit, centred in the 640 × 360 window.
        float top = 180f - (height * 18f);
        float left = Math.Max(0f, 320f - (width * 18f));
        float tall = height * 36f;
        foreach (float share in new[] { 0.01f, 0.17f, 0.33f, 0.49f, 0.51f, 0.67f, 0.83f, 0.99f })
        {
            int y = (int)(top + (share * tall));
            float v = (y + 0.5f - top) / tall;
            var (r, g, b) = v < 0.5f ? Lerp(0x000000, 0xFF8000, v / 0.5f) : Lerp(0xFF8000, 0x0040FF, (v - 0.5f) / 0.5f);
            // The tint keeps red and green and halves blue.
            b *= 128f / 255f;
            foreach (int x in new[] { (int)left + 4, 320, 636 - (int)left })
            {
                uint seen = run.PixelAt(x, y);
                float[] got = [(seen >> 16) & 0xFF, (seen >> 8) & 0xFF, seen & 0xFF];
                Assert.True(
                    MathF.Abs(got[0] - r) <= 3 && MathF.Abs(got[1] - g) <= 3 && MathF.Abs(got[2] - b) <= 3,
                    $"({x}, {y}) is #{seen:X6}, not about ({r:0}, {g:0}, {b:0})");
            }
        }
    }

    /// <summary>Rows an opaque layer covers from edge to edge are not cleared first; every other row still is, so a
    /// sprite moving through them leaves no trail of the frames before.</summary>
    [WindowFact]
    public void Rows_no_opaque_layer_covers_are_cleared_every_frame()
    {
        using var run = new WindowRun();
        run.Run(
            static scene =>
            {
                TestScenes.Camera(scene);
                // Over the top half (window rows 0..180), wider than the window.
                var band = scene.CreateObject("Band");
                band.Transform.Position = new Vector3(0f, 2.5f, 0f);
                band.AddComponent(new SpriteRenderer { Sprite = TestScenes.Flat("Band", "#FFAA00", new Vector2(20f, 5f)) });
                var mover = scene.CreateObject("Mover");
                mover.AddComponent(new SpriteRenderer { Sprite = TestScenes.Flat("Red", "#FF0000", new Vector2(1f, 1f)) });
                mover.AddComponent(new MoveRightEachFrame());
            },
            frames: 4);

        Assert.Equal(0xFFAA00u, run.PixelAt(320, 90));
        // The mover was at x -6, -4, -2 and is at 0 (window 320, 270) on the last frame.
        Assert.Equal(0xFF0000u, run.PixelAt(320, 270));
        foreach (int x in new[] { 104, 176, 248 })
        {
            Assert.Equal(TestScenes.Background, run.PixelAt(x, 270));
        }
    }

    private sealed class MoveRightEachFrame : Component
    {
        protected override void OnFrame() =>
            SceneObject.Transform.Position = new Vector3(-8f + (2f * Scene.Time.FrameCount), -2.5f, 0f);
    }

    private static (float R, float G, float B) Lerp(uint from, uint to, float t) => (
        (((from >> 16) & 0xFF) * (1 - t)) + (((to >> 16) & 0xFF) * t),
        (((from >> 8) & 0xFF) * (1 - t)) + (((to >> 8) & 0xFF) * t),
        ((from & 0xFF) * (1 - t)) + ((to & 0xFF) * t));

    [WindowFact]
    public void A_scripted_click_presses_the_button_and_raises_its_click()
    {
        using var run = new WindowRun();
        int clicks = 0;
        run.Run(
            scene =>
            {
                TestScenes.Camera(scene);
                var canvas = TestScenes.Canvas(scene);
                var box = TestScenes.Box(scene, canvas.SceneObject, "Go", new Vector2(400f, 40f), new Vector2(160f, 60f));
                var image = box.AddComponent(new UiImage { Color = Color.FromRgb(0x3A86FF) });
                box.AddComponent(new Button { TargetGraphic = image }).Clicked += () => clicks++;
            },
            frames: 6,
            script: "frames 1\nclick Go\n");

        Assert.Equal(1, clicks);
    }

    [WindowFact]
    public void A_slider_dragged_past_its_end_reports_value_1_and_its_release()
    {
        using var run = new WindowRun();
        Slider? slider = null;
        var values = new List<float>();
        int releases = 0;
        // The track spans window x 120..520 at y 180; the drag starts on its left end and ends beyond its right.
        string script = $"down {WindowRun.World(125, 180)}\n" +
                        $"move {WindowRun.World(300, 185)}\n" +
                        $"move {WindowRun.World(600, 190)}\n" +
                        $"up {WindowRun.World(600, 190)}\n";
        run.Run(
            scene =>
            {
                TestScenes.Camera(scene);
                var canvas = TestScenes.Canvas(scene);
                var track = TestScenes.Box(scene, canvas.SceneObject, "Track", new Vector2(120f, 160f), new Vector2(400f, 40f));
                track.AddComponent(new UiImage { Color = Color.FromRgb(0xB8B8C8) });
                var handle = TestScenes.Box(scene, track, "Handle", Vector2.Zero, new Vector2(40f, 40f));
                handle.AddComponent(new UiImage { Color = Color.FromRgb(0x3A86FF) });
                slider = track.AddComponent(new Slider { HandleRect = handle.GetComponent<RectTransform>() });
                slider.ValueChanged += values.Add;
                slider.Released += () => releases++;
            },
            frames: 8,
            script: script);

        Assert.NotNull(slider);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, values[^1]);
        Assert.Equal(1, releases);
        Assert.False(slider.IsDragging);
    }

    /// <summary>Shows what the scene was built without: nothing looking at the scene before its first step sees it.</summary>
    private sealed class TurnOnInFirstFrame : Engine.Scene.Component
    {
        public Engine.Scene.SceneObject? Target { get; set; }

        protected override void OnFirstFrame() => Target!.SetActive(true);
    }
}
