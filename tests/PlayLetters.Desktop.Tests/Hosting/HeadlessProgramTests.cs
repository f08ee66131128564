/*
 * Runs the desktop program in-process through DesktopProgram.Run and judges it by its exit code,
 * its two text streams and the files it leaves. The cases cover refused command lines, scripted
 * runs, the demo and the random soak. Runs that are expected to play pass --profile with a path in
 * the temporary folder, so their preferences go there and are deleted with it.
 */
using System.Text.Json;

namespace PlayLetters.Desktop.Tests.Hosting;

public sealed class HeadlessProgramTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("desktop-run").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// "--frames" lacks its value and the script file does not exist. Both end with code 2 and one
    /// line of error, while help is a success printed to normal output.
    /// </summary>
    [Theory]
    [InlineData("--frames", 2)]
    [InlineData("--script does-not-exist.txt", 2)]
    [InlineData("--help", 0)]
    public void Exit_codes_follow_the_command_line(string line, int code)
    {
        var (exit, output, errors) = Run(line.Split(' '));
        Assert.Equal(code, exit);
        if (code == 2)
        {
            // Trimming removes the final line break, so Single proves that exactly one line was
            // printed.
            Assert.Single(errors.Trim().Split('\n'));
            Assert.StartsWith("PlayLetters: ", errors, StringComparison.Ordinal);
        }
        else
        {
            Assert.Contains("usage:", output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// {0} becomes the temporary folder. The first case has a missing parent folder, and the others
    /// name the folder itself where a file is needed.
    /// </summary>
    [Theory]
    [InlineData("--headless --trace {0}/missing/trace.jsonl", "cannot write the trace")]
    [InlineData("--headless --trace {0}", "cannot write the trace")]
    [InlineData("--frames 1 --screenshot {0}", "is a folder")]
    public void A_file_option_that_cannot_be_written_exits_2_before_the_run(string line, string reason)
    {
        // The path is filled in before the split, so a temporary folder with a space in its path
        // would break into extra arguments.
        var (exit, _, errors) = Run(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, _folder).Split(' '));
        Assert.Equal(2, exit);
        Assert.Single(errors.Trim().Split('\n'));
        Assert.Contains(reason, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_script_line_exits_2_naming_the_line()
    {
        string script = Path.Combine(_folder, "bad.txt");
        File.WriteAllText(script, "wait 1\nfly 2 3\n");
        var (exit, _, errors) = Run(["--headless", "--script", script]);
        Assert.Equal(2, exit);
        Assert.Contains("line 2: unknown command 'fly'", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_steps_its_frames_writes_the_trace_and_saves_the_preferences()
    {
        string trace = Path.Combine(_folder, "trace.jsonl");
        string profile = Path.Combine(_folder, "profile");
        var (exit, output, errors) = Run(["--headless", "--frames", "30", "--seed", "4", "--trace", trace, "--profile", profile, "--bench"]);

        Assert.True(exit == 0, errors);
        Assert.Contains("bench: 30 frames", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(profile, "preferences.json")));
        string[] lines = File.ReadAllLines(trace);
        Assert.NotEmpty(lines);
        // Parse throws on malformed text, so each line must be a complete JSON document by itself.
        // Disposing the document returns its pooled buffers.
        Assert.All(lines, l => JsonDocument.Parse(l).Dispose());
        Assert.Contains(lines, l => l.Contains("\"e\":\"instantiate\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scripted_headless_run_ends_when_its_script_does()
    {
        string script = Path.Combine(_folder, "s.txt");
        // No --frames is given, so the end of the script has to stop the run. At 60 steps a second
        // the half-second wait is 30 frames, after two for the tap.
        File.WriteAllText(script, "tap 0 0\nwait 0.5\n");
        var (exit, output, errors) = Run(["--headless", "--script", script, "--bench", "--profile", _folder]);
        Assert.True(exit == 0, errors);

        // Down on frame 1, up on frame 2; the wait starts on frame 3 and is over 30 frames later.
        Assert.Contains("bench: 33 frames", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_demo_wins_every_mode_in_menu_order_and_ends_back_at_the_menu()
    {
        string trace = Path.Combine(_folder, "demo.jsonl");
        var (exit, output, errors) = Run(["--headless", "--fixed-step", "--seed", "1", "--demo", "--profile", _folder, "--trace", trace]);

        Assert.True(exit == 0, errors);
        // The printed wins must match the expected list in order and number, repeats included. The
        // same count is checked against the trace below.
        string[] won = DemoLines.WonLines(output);
        Assert.Equal(DemoLines.Won, won);
        DemoLines.AssertVisits(output);
        // The rating prompt over the third win is put off; the one opened from the settings is answered.
        Assert.Equal("rating prompt: not now", DemoLines.Lines(output)[2]);
        string[] lines = File.ReadAllLines(trace);
        // The bot's five stars went through the gate to the store page, recorded rather than opened.
        Assert.Single(lines, l => l.Contains("\"e\":\"url\"", StringComparison.Ordinal));
        // Counting the trace's win events ties what the demo prints to what the game recorded.
        Assert.Equal(won.Length, lines.Count(l => l.Contains("\"e\":\"win\"", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.Contains("\"e\":\"error\"", StringComparison.Ordinal));
        // The last word on any mode root is its removal: the demo leaves no game behind.
        Assert.Contains("\"e\":\"remove\"", lines.Last(l => l.Contains("\"tag\":\"Element\"", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains(lines, l => l.Contains("\"e\":\"activate\",\"name\":\"Menu\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_demo_cut_short_exits_1_and_says_why()
    {
        // The limit of 600 frames is about ten seconds of game time, too short for the whole demo.
        var (exit, output, errors) = Run(["--headless", "--fixed-step", "--seed", "1", "--demo", "--profile", _folder, "--frames", "600"]);

        Assert.Equal(1, exit);
        // A run that started and then failed exits with 1, unlike the 2 of a refused command line.
        Assert.Equal("PlayLetters: the demo failed: it was stopped before the end", errors.Trim());
        // Tracing comes last in the demo's order, so its absence shows that the run really stopped
        // early.
        Assert.DoesNotContain("won Tracing", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_soak_runs_its_game_seconds_and_prints_its_figures_one_per_line()
    {
        // 2.5 game seconds at 60 steps a second make the 150 frames expected below.
        var (exit, output, errors) = Run(["--headless", "--seed", "3", "--monkey", "2.5", "--profile", _folder]);

        // The soak reports its figures on normal output, so both streams go into the failure
        // message.
        Assert.True(exit == 0, errors + output);
        string[] lines = output.Trim().Split('\n');
        Assert.Contains("soak seed: 3", lines);
        Assert.Contains("soak frames: 150", lines);
        Assert.Contains("soak game seconds: 2.5", lines);
        Assert.Contains("soak errors: 0", lines);
        Assert.Contains(lines, l => l.StartsWith("soak objects: menu ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("soak tag DrawLine: ", StringComparison.Ordinal));
        // The verdict must be the last line, after all the figures.
        Assert.Equal("soak result: passed", lines[^1]);
    }

    /// <summary>
    /// Fresh writers for each call keep one run's text apart from another's.
    /// </summary>
    private static (int Exit, string Output, string Errors) Run(string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }
}
