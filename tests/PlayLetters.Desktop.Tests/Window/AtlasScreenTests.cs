using System.Numerics;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>
/// The atlas holds what the screen in hand shows. In a 1280 × 720 window a strip 16 × 2.5 units wide is a raster of
/// 1218 × 191 texels: the first page (4100 × 896) takes twelve of them, three a row. Each strip has its colour on
/// the left and white on the right, so it is drawn from its texels (a picture of one colour a row would not be).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AtlasScreenTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float StripWidth = 16f;
    private const float StripHeight = 2.5f;

    /// <summary>A window column in the strips' left halves.</summary>
    private const int Left = (Width / 2) - 200;

    [WindowFact]
    public void Screens_shown_one_after_another_keep_to_one_page_as_earlier_screens_give_way()
    {
        // Six screens of four strips each: twenty-four strips, more than a page holds.
        const int screens = 6;
        const int framesEach = 3;
        var colours = Colours(screens * 4);
        var stats = new FrameStats();
        using var run = new WindowRun();
        run.Run(
            scene => StripScreens(scene, colours, screens, framesEach),
            frames: (screens * framesEach) + 2,
            width: Width,
            height: Height,
            stats: stats);

        Assert.Contains("atlas 1 pages", stats.Textures, StringComparison.Ordinal);
        Assert.Contains(" 0 rasters on a texture of their own", stats.Textures, StringComparison.Ordinal);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(colours[((screens - 1) * 4) + i], run.PixelAt(Left, ScreenY(3.75f - (i * StripHeight))));
        }
    }

    [WindowFact]
    public void A_screen_that_outgrows_the_page_moves_its_art_onto_one_larger_page_and_every_picture_still_shows()
    {
        // Sixteen strips on one screen, each half a unit below the one before and drawn over it, so a band of each
        // shows: four more than the first page holds. The twelve placed first are copied onto a taller page.
        const int strips = 16;
        var colours = Colours(strips);
        var stats = new FrameStats();
        using var run = new WindowRun();
        run.Run(
            scene =>
            {
                TestScenes.Camera(scene);
                var root = scene.CreateObject("Strips");
                for (int i = 0; i < strips; i++)
                {
                    Strip(scene, root, colours[i], Top(i), i);
                }
            },
            frames: 4,
            width: Width,
            height: Height,
            stats: stats);

        Assert.Contains("atlas 1 pages", stats.Textures, StringComparison.Ordinal);
        for (int i = 0; i < strips; i++)
        {
            // The middle of the band that strip i shows above strip i + 1, and its very top row (36 pixels a strip
            // down), where art copied a few rows off would let the strip above show through.
            float band = i == strips - 1 ? Top(i) : Top(i) + (StripHeight * 0.5f) - 0.25f;
            Assert.Equal(colours[i], run.PixelAt(Left, ScreenY(band)));
            Assert.Equal(colours[i], run.PixelAt(Left, (36 * i) + 1));
        }
    }

    [WindowFact]
    public void A_screen_comes_in_with_its_art_in_its_very_first_frame_though_the_art_is_drawn_on_workers()
    {
        // The second screen's strips are asked for only in the last frame, with no time for a worker to draw them
        // before the frame is shown: the frame waits for them and is drawn again. The wait is long here, so a busy
        // machine cannot make the strips miss it.
        const int shownAt = 4;
        var colours = Colours(8);
        var stats = new FrameStats();
        using var run = new WindowRun();
        run.Run(
            scene => StripScreens(scene, colours, 2, shownAt),
            frames: shownAt + 1,
            width: Width,
            height: Height,
            waitForArt: false,
            stats: stats,
            artWait: TimeSpan.FromSeconds(10));

        Assert.True(stats.Textures.Contains("drew art late: 0 without it", StringComparison.Ordinal), stats.Textures);
        Assert.Contains("; 1 frames waited for new art", stats.Textures, StringComparison.Ordinal);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(colours[4 + i], run.PixelAt(Left, ScreenY(3.75f - (i * StripHeight))));
        }
    }

    /// <summary>Centre of strip i, from 3.75 units up down to the window's bottom edge.</summary>
    private static float Top(int i) => 3.75f - (i * 0.5f);

    private static int ScreenY(float worldY) => (int)((Height * 0.5f) - (worldY * (Height / 10f)));

    private static uint[] Colours(int count)
    {
        // Far apart in every channel, so sampling at a strip's middle can only read its own colour.
        var colours = new uint[count];
        for (int i = 0; i < count; i++)
        {
            uint r = (uint)(40 + ((i * 53) % 200));
            uint g = (uint)(30 + ((i * 97) % 210));
            uint b = (uint)(20 + ((i * 31) % 220));
            colours[i] = (r << 16) | (g << 8) | b;
        }

        return colours;
    }

    /// <summary>Screens of four strips each, shown one after another for <paramref name="framesEach"/> frames.</summary>
    private static void StripScreens(Scene scene, uint[] colours, int screens, int framesEach)
    {
        TestScenes.Camera(scene);
        var groups = new SceneObject[screens];
        for (int s = 0; s < screens; s++)
        {
            groups[s] = scene.CreateObject($"Screen {s}");
            for (int i = 0; i < 4; i++)
            {
                Strip(scene, groups[s], colours[(s * 4) + i], 3.75f - (i * StripHeight), i);
            }

            groups[s].SetActive(s == 0);
        }

        scene.CreateObject("Switcher").AddComponent(new ScreenSwitcher { Screens = groups, FramesEach = framesEach });
    }

    private static void Strip(Scene scene, SceneObject parent, uint colour, float y, int order)
    {
        var o = scene.CreateObject($"Strip {colour:X6}", parent);
        o.Transform.Position = new Vector3(0f, y, 0f);
        var picture = VectorSource.FromMarkup($"""<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100"><rect width="100" height="100" fill="#{colour:X6}"/><rect x="100" width="100" height="100" fill="#FFFFFF"/></svg>""");
        o.AddComponent(new SpriteRenderer { Sprite = new Sprite($"{colour:X6}", picture, new Vector2(StripWidth, StripHeight)), SortingOrder = order });
    }

    /// <summary>Shows screen k (and only it) from frame k × FramesEach on.</summary>
    private sealed class ScreenSwitcher : Component
    {
        public SceneObject[] Screens { get; init; } = [];

        public int FramesEach { get; init; }

        protected override void OnFrame()
        {
            int k = Math.Min(Screens.Length - 1, (int)(Scene.Time.FrameCount / FramesEach));
            for (int s = 0; s < Screens.Length; s++)
            {
                if (Screens[s].ActiveSelf != (s == k))
                {
                    Screens[s].SetActive(s == k);
                }
            }
        }
    }
}
