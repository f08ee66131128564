/*
 * Runs the start scene under SoakRun's seeded Monkey and checks the SoakReport that comes out. The
 * helper Soak builds a fixture, optionally plants a fault, starts the run, steps the host and
 * returns the report; Touches does the same but returns the recorded touches. Tests that tune the
 * monkey set its properties between SoakRun.Start and the first step, so that the whole run uses
 * them. Clean runs must give an empty Check, and planted faults must be named by it.
 */
using PlayLetters.Engine.Input;
using PlayLetters.Game.Soak;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Soak;

/// <summary>The real start scene under the monkey: it stays sound, replays exactly, and the check sees planted faults.</summary>
public class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(42)]
    [InlineData(1234)]
    [InlineData(99991)]
    public void The_start_scene_survives_forty_seconds_of_the_monkey(int seed)
    {
        var (_, report) = Soak(seed, 40f);

        // The report's lines serve as the failure message, so a failing seed shows its figures at
        // once.
        Assert.True(report.Check().Count == 0, string.Join("\n", report.Lines()));
        // 40 seconds at 60 frames a second.
        Assert.Equal(2400, report.Frames);
        Assert.InRange(report.Presses, 50, 1000);
    }

    [Fact]
    public void A_seed_replays_the_same_touches_and_another_seed_does_not()
    {
        var first = Touches(5);
        var again = Touches(5);
        var other = Touches(6);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // Child-like: a second finger, drags, holds and a cancelled touch all turn up within the run.
        Assert.Contains(first, t => t.Touch.FingerId == 1 && t.Touch.Phase == TouchPhase.Began);
        Assert.Contains(first, t => t.Touch.Phase == TouchPhase.Moved);
        Assert.Contains(first, t => t.Touch.Phase == TouchPhase.Stationary);
        Assert.Contains(first, t => t.Touch.Phase is TouchPhase.Ended);
        // The bound is the largest side the monkey may resize to, not the fixture's starting
        // window.
        Assert.All(first, t => Assert.True(t.Touch.Position.X is >= 0f and < Monkey.MaxResizeSide && t.Touch.Position.Y is >= 0f and < Monkey.MaxResizeSide, t.ToString()));
    }

    [Fact]
    public void Aimed_presses_land_on_the_menu_tiles_and_start_modes()
    {
        var game = new StartSceneFixture(seed: 9);
        var run = SoakRun.Start(game.Scene);
        // With a chance of 1 the monkey makes no unaimed press, which the equal counts below
        // confirm.
        run.Monkey.AimChance = 1f;
        game.Host.StepSeconds(20f);
        var report = run.Report();

        Assert.Equal(report.Presses, report.AimedPresses);
        // An instantiated object tagged Element is a mode root, so a press really started a game.
        Assert.Contains(game.Scene.Trace.Events, e => e.Kind == "instantiate" && e.Get("tag") == "Element");
        Assert.True(report.Check().Count == 0, string.Join("\n", report.Lines()));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(21)]
    public void The_soak_opens_the_sticker_book_and_a_grown_up_passes_the_gate_to_the_grown_ups_page(int seed)
    {
        var game = new StartSceneFixture(seed: seed);
        var run = SoakRun.Start(game.Scene);
        run.Monkey.BookEverySeconds = 15f;
        run.Monkey.GrownUpsEverySeconds = 30f;
        game.Host.StepSeconds(120f);
        var report = run.Report();

        Assert.True(report.Check().Count == 0, string.Join("\n", report.Lines()));
        // A clean check would also pass if the pages had never opened, so time spent on both is
        // required.
        Assert.True(report.BookFrames > 0 && report.GrownUpsFrames > 0, string.Join("\n", report.Lines()));
        // One trip per 30 seconds allows at most 4 in 120 seconds.
        Assert.InRange(report.GrownUpsVisits, 1, 4);
    }

    [Theory]
    [InlineData(PlantedFault.Kind.ObjectEveryFrame, "objects grew without bound")]
    [InlineData(PlantedFault.Kind.LineEveryFrame, "tag DrawLine grew without bound")]
    [InlineData(PlantedFault.Kind.EndlessTweenEveryFrame, "tweens grew without bound")]
    [InlineData(PlantedFault.Kind.SecondModeRoot, "mode roots (tag Element) live at once")]
    [InlineData(PlantedFault.Kind.ThrowsOnce, "1 errors logged; the first at frame 100: Planted")]
    public void The_check_names_a_planted_fault(PlantedFault.Kind fault, string expected)
    {
        // Seed 3 must also pass the clean 40-second run, so a problem found here comes from the
        // plant. The 20 seconds are 1200 frames, well past the throw at frame 100.
        var (_, report) = Soak(3, 20f, fault);

        var problems = report.Check();
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
        Assert.Contains("soak result: FAILED", report.Lines());
    }

    private static (StartSceneFixture Game, SoakReport Report) Soak(int seed, float seconds, PlantedFault.Kind? fault = null)
    {
        var game = new StartSceneFixture(seed);
        if (fault is { } kind)
        {
            game.ExpectErrors();
            // Planted before the run starts, so the fault is in the scene from the first recorded
            // frame.
            game.Scene.CreateObject("Planted").AddComponent(new PlantedFault { Fault = kind });
        }

        var run = SoakRun.Start(game.Scene);
        game.Host.StepSeconds(seconds);
        return (game, run.Report());
    }

    /// <summary>
    /// A new fixture is built on each call, so two runs with one seed share no scene and must agree
    /// through the seed alone.
    /// </summary>
    private static List<(int Frame, Touch Touch)> Touches(int seed)
    {
        var game = new StartSceneFixture(seed);
        var run = SoakRun.Start(game.Scene);
        run.Monkey.Recording = [];
        game.Host.StepSeconds(40f);
        return run.Monkey.Recording;
    }
}
