using System.Globalization;

namespace PlayLetters.Game.Soak;

/// <summary>What a soak saw, and <see cref="Check"/>: whether the game stayed sound through it.</summary>
public sealed record SoakReport
{
    public int Seed { get; init; }

    public int Frames { get; init; }

    public double Seconds { get; init; }

    public int Errors { get; init; }

    /// <summary>Where and when the first error was logged, or null.</summary>
    public string? FirstError { get; init; }

    public int MenuVisits { get; init; }

    public int Presses { get; init; }

    public int AimedPresses { get; init; }

    public int BackPresses { get; init; }

    public int Resizes { get; init; }

    /// <summary>Of <see cref="Resizes"/>, turns of the window on a screen just shown.</summary>
    public int Turns { get; init; }

    public SoakFigures Objects { get; init; }

    public SoakFigures Tweens { get; init; }

    public SoakFigures Routines { get; init; }

    /// <summary>Objects the running mode made outside its root (<see cref="Flow.LevelManager.ModeObjectCount"/>).</summary>
    public SoakFigures ModeObjects { get; init; }

    /// <summary>Live objects of each of <see cref="SoakRecorder.Tags"/>, in that order.</summary>
    public IReadOnlyList<SoakFigures> Tagged { get; init; } = [];

    /// <summary>Frames spent in each mode of the table, in table order.</summary>
    public IReadOnlyList<SoakModeFrames> ModeFrames { get; init; } = [];

    /// <summary>Frames the sticker book and the grown-ups' page showed, and the trips the monkey made to them.</summary>
    public int BookFrames { get; init; }

    public int GrownUpsFrames { get; init; }

    public int BookVisits { get; init; }

    public int GrownUpsVisits { get; init; }

    /// <summary>Everything that went wrong; empty when the soak passed.</summary>
    public IReadOnlyList<string> Check(SoakLimits? limits = null)
    {
        limits ??= new SoakLimits();
        var problems = new List<string>();
        if (Errors > 0)
        {
            problems.Add($"{Errors} errors logged; the first at {FirstError}");
        }

        if (Tagged.Count > 0 && Tagged[0].Peak > limits.MaxElementRoots)
        {
            problems.Add($"{Tagged[0].Peak} mode roots (tag Element) live at once, final {Tagged[0].Final}: a root was left behind");
        }

        if (Seconds >= limits.SecondsToReachEveryMode)
        {
            foreach (var mode in ModeFrames)
            {
                if (mode.Built && mode.Frames == 0)
                {
                    problems.Add($"{mode.Name} was never played in {Seconds:0} s");
                }
            }
        }

        Bound(problems, Objects, limits.ObjectsInPlay, limits.ObjectsAtMenu);
        Bound(problems, Tweens, limits.TweensInPlay, limits.TweensAtMenu);
        Bound(problems, Routines, limits.RoutinesInPlay, limits.RoutinesAtMenu);
        Bound(problems, ModeObjects, limits.TaggedInPlay, limits.TaggedAtMenu);
        for (int i = 1; i < Tagged.Count; i++)
        {
            Bound(problems, Tagged[i], limits.TaggedInPlay, limits.TaggedAtMenu);
        }

        return problems;
    }

    /// <summary>One line per fact, for the command line.</summary>
    public IReadOnlyList<string> Lines(SoakLimits? limits = null)
    {
        var c = CultureInfo.InvariantCulture;
        var lines = new List<string>
        {
            $"soak seed: {Seed}",
            string.Create(c, $"soak game seconds: {Seconds:0.0}"),
            $"soak frames: {Frames}",
            $"soak presses: {Presses} ({AimedPresses} aimed at a button or collider), back key {BackPresses}, resizes {Resizes} ({Turns} turns on a new screen)",
            $"soak menu visits: {MenuVisits}",
            $"soak errors: {Errors}" + (FirstError is null ? string.Empty : $" (first at {FirstError})"),
            $"soak {Objects}",
            $"soak {Tweens}",
            $"soak {Routines}",
            $"soak {ModeObjects}",
        };
        foreach (var tagged in Tagged)
        {
            lines.Add($"soak {tagged}");
        }

        foreach (var mode in ModeFrames)
        {
            lines.Add($"soak frames in {mode.Name}: {mode.Frames}" + (mode.Built ? string.Empty : " (placeholder)"));
        }

        lines.Add($"soak frames on the sticker book: {BookFrames} ({BookVisits} trips), on the grown-ups' page: {GrownUpsFrames} ({GrownUpsVisits} trips)");
        var problems = Check(limits);
        lines.Add(problems.Count == 0 ? "soak result: passed" : "soak result: FAILED");
        foreach (var problem in problems)
        {
            lines.Add($"soak problem: {problem}");
        }

        return lines;
    }

    private static void Bound(List<string> problems, SoakFigures f, int inPlay, int atMenu)
    {
        if (f.WorstMenu - f.Menu > atMenu)
        {
            problems.Add($"{f.Name} left behind: {f.Menu} live at the menu at first, {f.WorstMenu} on menu visit {f.WorstVisit}, {f.LastMenu} the last time (at most {atMenu} more allowed)");
        }

        if (f.Peak - f.Menu > inPlay)
        {
            problems.Add($"{f.Name} grew without bound: {f.Menu} live at the menu, peak {f.Peak}, final {f.Final} (at most {inPlay} more allowed)");
        }
        else if (f.Final - f.Menu > inPlay)
        {
            problems.Add($"{f.Name} grew without bound: {f.Menu} live at the menu, final {f.Final} (at most {inPlay} more allowed)");
        }
    }
}
