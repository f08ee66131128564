using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Soak;
using PlayLetters.Game.Tests.Scenes;
using PlayLetters.Game.Tests.UI;

namespace PlayLetters.Game.Tests.Soak;

/// <summary>The monkey's way around the game: every mode in a five-minute soak, the back key and window resizes.</summary>
public class MonkeyRouteTests
{
    /// <summary>Seeds on which random taps used to start the same modes again and again, or a stay never ended (on 55
    /// and 95 the window turned on FindLetter's end screen, its buttons vanished and the game was stuck there).</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(55)]
    [InlineData(95)]
    public void Five_minutes_play_every_mode_with_the_back_key_and_resizes_and_leave_nothing_at_the_menu(int seed)
    {
        var game = new StartSceneFixture(seed);
        var run = SoakRun.Start(game.Scene);
        game.Host.StepSeconds(300f);
        var report = run.Report();

        Assert.True(report.Check().Count == 0, string.Join("\n", report.Lines()));
        Assert.All(report.ModeFrames, m => Assert.True(m.Frames > 300, $"{m.Name}: {m.Frames} frames"));
        for (int i = 0; i < report.ModeFrames.Count; i++)
        {
            Assert.True(run.Monkey.Entered(i) >= 1, report.ModeFrames[i].Name);
        }

        Assert.True(report.BackPresses > 0 && report.Turns > 0, $"back {report.BackPresses}, resizes {report.Resizes}, turns {report.Turns}");
        Assert.True(report.MenuVisits >= 6, $"{report.MenuVisits} menu visits");
    }

    [Fact]
    public void The_monkeys_back_key_pauses_a_game_whose_pause_button_shows()
    {
        var pause = new PausePlay();
        var run = SoakRun.Start(pause.Scene);
        run.Monkey.AimChance = 0f;
        run.Monkey.ResizeChance = 0f;
        run.Monkey.BackKeyChance = 1f;

        Assert.True(pause.Play.Game.Host.RunUntil(() => pause.Pause.IsPaused, 120), "the back key never paused the game");
        Assert.True(run.Monkey.BackPresses >= 1);
    }

    [Fact]
    public void A_headless_resize_changes_the_screen_the_game_lays_out_for_and_touches_stay_on_it()
    {
        var pause = new PausePlay();
        var scene = pause.Scene;
        var run = SoakRun.Start(scene);
        run.Monkey.ResizeChance = 1f;
        run.Monkey.Recording = [];
        var sizes = new HashSet<(int, int)>();
        for (int i = 0; i < 600; i++)
        {
            pause.Play.Game.Host.Step();
            sizes.Add((scene.ScreenWidth, scene.ScreenHeight));
            Assert.InRange(scene.ScreenWidth, Monkey.MinResizeSide, Monkey.MaxResizeSide);
            Assert.InRange(scene.ScreenHeight, Monkey.MinResizeSide, Monkey.MaxResizeSide);
            var touches = run.Monkey.Recording;
            Assert.All(touches, t => Assert.True(t.Touch.Position.X < scene.ScreenWidth && t.Touch.Position.Y < scene.ScreenHeight, t.ToString()));
            touches.Clear();
        }

        Assert.True(sizes.Count > 5, $"{sizes.Count} sizes");
        // The layout follows the last size: the pause button (when the game still runs) sits inside the window.
        pause.Play.Game.Host.Step();
        if (UiQuery.Find(scene, FindLetterRoot.PauseButtonName)?.GetComponent<RectTransform>() is { } button)
        {
            var r = button.ScreenRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= scene.ScreenWidth && r.Bottom <= scene.ScreenHeight, $"{r} in {scene.ScreenWidth}x{scene.ScreenHeight}");
        }

        Assert.True(run.Report().Check().Count == 0, string.Join("\n", run.Report().Lines()));
    }
}
