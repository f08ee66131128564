namespace PlayLetters.Desktop.Tests.Window;

/// <summary>--bench in the real window: the game's frames by mode, and a bare window measured in the same run.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowBenchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("window-bench").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_bench_reports_the_menus_frames_and_a_bare_window_to_read_them_against()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--size", "640x360", "--frames", "40", "--fixed-step", "--seed", "2", "--bench", "--profile", _folder], output, errors);

        string[] lines = output.ToString().Split('\n');
        Assert.True(exit == 0, errors.ToString() + output);
        Assert.Contains(lines, l => l.StartsWith("bench: 40 frames; first frame ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("bench: in the menu: 40 frames, step ms p50 ", StringComparison.Ordinal));
        // The start's steps, each once, in the order they must come in whatever the worker's pace.
        string start = Assert.Single(lines, l => l.StartsWith("bench: start, ms after process start: ", StringComparison.Ordinal));
        string[] steps = ["session", "sound device", "window", "first step", "art on the GPU"];
        int[] at = [.. steps.Select(s => start.IndexOf(s + " ", StringComparison.Ordinal))];
        Assert.All(at, i => Assert.True(i > 0, start));
        Assert.Equal(at.Order(), at);
        int built = start.IndexOf("scene built ", StringComparison.Ordinal);
        Assert.True(built > 0 && built < at[3], start);
        var bare = Assert.Single(lines, l => l.StartsWith("bench: bare window: process CPU ms per frame ", StringComparison.Ordinal));
        Assert.DoesNotContain("NaN", bare, StringComparison.Ordinal);
        // Forty frames end well before ten seconds, and the report says so rather than guess.
        Assert.Contains("bench: resident memory 10 s after the first frame n/a (the run was shorter)", lines);
    }
}
