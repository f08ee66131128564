namespace PlayLetters.Desktop.CommandLine;

/// <summary>What the command line asked for; see <see cref="CommandLineParser"/> for the syntax.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>--size was given; without it (and without --fullscreen) the window opens as the last run left it.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Null: a fresh seed each run.</summary>
    public int? Seed { get; init; }

    public bool FixedStep { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes (or the script ends).</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? ProfileFolder { get; init; }

    public bool Headless { get; init; }

    public string? ScriptPath { get; init; }

    public string? TracePath { get; init; }

    public bool Demo { get; init; }

    /// <summary>Where --demo keeps a PNG of each mode as it plays and wins (the folder is made if missing).</summary>
    public string? DemoShotsFolder { get; init; }

    public float? MonkeySeconds { get; init; }

    public bool Bench { get; init; }

    public string? ArtSheetPath { get; init; }

    /// <summary>Show the renderer's gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    public bool Help { get; init; }
}
