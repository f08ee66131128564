/*
 * Gives the program streams, files and arguments it cannot use and checks that it answers with a
 * short error and the right exit code. Cases that need shell redirection, or a time limit around a
 * possible hang, run it as its own process through ProgramProcess; the others call
 * DesktopProgram.Run directly and read its writers. Each case works in a fresh temporary folder,
 * because xUnit creates the class anew for it.
 */
using System.Diagnostics;

namespace PlayLetters.Desktop.Tests.Startup;

/// <summary>What the command line or the machine cannot give is refused at once with one line and exit 2, and a
/// standard stream that cannot be written never stops the game.</summary>
public sealed class UnusablePathTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("unusable").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// 2&gt;&amp;- closes standard error and /dev/full fails each write. The exit code must stay
    /// what it would be with working streams: 2 for the unknown option, 0 for a run that plays.
    /// </summary>
    [Theory]
    [InlineData("dotnet \"$GAME\" --bogus 2>/dev/full", 2)]
    [InlineData("dotnet \"$GAME\" --bogus 2>&-", 2)]
    [InlineData("dotnet \"$GAME\" --headless --fixed-step --monkey 5 >/dev/full", 0)]
    [InlineData("dotnet \"$GAME\" --headless --frames 30 --profile \"$DIR/corrupt\" 2>&-", 0)]
    public void A_standard_stream_that_cannot_be_written_ends_nothing(string line, int exit)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "corrupt"));
        // Broken preferences for the last case, whose profile is this folder; the other lines do
        // not name it.
        File.WriteAllText(Path.Combine(_folder, "corrupt", "preferences.json"), "{ not json");
        // $DIR is filled in here, while $GAME is left for the shell, which has it in its
        // environment.
        var (code, _, errors) = ProgramProcess.Shell(line.Replace("$DIR", _folder, StringComparison.Ordinal));
        Assert.True(code == exit, $"exit {code}: {errors}");
        // .NET starts each stack trace line with "   at ", so this catches an unhandled exception.
        // It has text to look at when the line leaves standard error alone.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--script", "the script")]
    [InlineData("--profile", "preferences.json")]
    [InlineData("--trace", "the trace")]
    public void A_fifo_where_a_file_is_read_or_written_is_refused_within_a_second(string option, string named)
    {
        // A profile is a folder, so for --profile the fifo takes the name of the preferences file
        // inside it and the folder is passed. The other options get the fifo's own path.
        string fifo = Path.Combine(_folder, option == "--profile" ? "preferences.json" : "fifo");
        using (var make = Process.Start("mkfifo", [fifo]))
        {
            make.WaitForExit();
        }

        // Opening a fifo normally blocks until the other end is opened too, and nobody opens it
        // here. A program that simply opened it would hang until ProgramProcess gives up after 60
        // seconds.
        var clock = Stopwatch.StartNew();
        var (exit, _, errors) = ProgramProcess.Run(["--headless", "--frames", "5", option, option == "--profile" ? _folder : fifo]);
        Assert.Equal(2, exit);
        Assert.Contains(named, errors, StringComparison.Ordinal);
        Assert.Single(errors.Trim().Split('\n'));
        // The process start itself takes a good part of the second.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1.5), $"refused after {clock.Elapsed.TotalSeconds:0.00} s");
    }

    /// <summary>
    /// Three options times three paths, less the one pair left out, gives eight cases. The method
    /// is static and has no folder yet, so $DIR stands in the path until the test replaces it.
    /// </summary>
    public static TheoryData<string, string> OutputCases()
    {
        var data = new TheoryData<string, string>();
        foreach (string option in new[] { "--screenshot", "--art-sheet", "--trace" })
        {
            foreach (string path in new[] { "/dev/full", "$DIR/file/under.png", "/proc/version" })
            {
                // A trace may go to a device (/dev/stdout); one that fills up part way is reported and ends with 3.
                if (option != "--trace" || path != "/dev/full")
                {
                    data.Add(option, path);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(OutputCases))]
    public void A_path_that_cannot_be_written_is_refused_before_the_run_with_one_line_and_exit_2(string option, string path)
    {
        // With a plain file in the place of a folder, $DIR/file/under.png has a parent that cannot
        // be created.
        File.WriteAllText(Path.Combine(_folder, "file"), "a file, not a folder");
        path = path.Replace("$DIR", _folder, StringComparison.Ordinal);
        using var output = new StringWriter();
        using var errors = new StringWriter();

        // A trace is written headless too, so its case needs no display.
        string[] args = option == "--trace" ? [option, path, "--headless", "--frames", "1"] : [option, path, "--frames", "1"];
        int exit = DesktopProgram.Run(args, output, errors);

        Assert.Equal(DesktopProgram.ExitUsage, exit);
        string line = errors.ToString().Trim();
        Assert.StartsWith("PlayLetters: cannot write", line, StringComparison.Ordinal);
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
    }

    /// <summary>
    /// A null value means the first string is passed alone, as an unknown option or a stray word.
    /// </summary>
    [Theory]
    [InlineData("--seed", "\u001b[2JX\nY")]
    [InlineData("--size", "\u001b]0;title\u0007")]
    [InlineData("--frames", "1\r2")]
    [InlineData("--monkey", "\u0000")]
    [InlineData("--\u001b[31mred", null)]
    [InlineData("stray\u001b[2J", null)]
    public void Control_characters_in_an_echoed_value_are_shown_escaped_never_sent_to_the_terminal(string first, string? value)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        int exit = DesktopProgram.Run(value is null ? [first] : [first, value], output, errors);

        Assert.Equal(DesktopProgram.ExitUsage, exit);
        string text = errors.ToString();
        // The newline that ends the message is itself a control character, so it is trimmed first;
        // one left inside the text, as from "X\nY", still fails.
        Assert.DoesNotContain(text.TrimEnd('\n'), char.IsControl);
        Assert.Contains("\\x", text, StringComparison.Ordinal);
    }
}
