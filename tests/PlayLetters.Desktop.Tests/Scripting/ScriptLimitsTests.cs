/*
 * Checks how script files at and beyond the size limits are handled, mostly by running
 * DesktopProgram.Run headless and reading its exit code and error text. Refusals must be cheap as
 * well as correct, so allocation is measured around the run. Files go to a temporary folder made
 * for each test case, as xUnit builds a new instance for each, and Dispose deletes it.
 */
using PlayLetters.Desktop.Scripting;

namespace PlayLetters.Desktop.Tests.Scripting;

public sealed class ScriptLimitsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("script-limits").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("/dev/zero", "is not a regular file")]
    [InlineData("/dev/urandom", "is not a regular file")]
    [InlineData("sparse 1 GB file", "larger than")]
    [InlineData("one long line", "line 2 is longer than")]
    public void A_script_beyond_the_limits_is_refused_with_exit_2_without_reading_it_all(string what, string reason)
    {
        string path = what;
        if (what == "sparse 1 GB file")
        {
            path = Path.Combine(_folder, "big.txt");
            // The stream closes at the end of this block, before the program opens the same path.
            using var big = new FileStream(path, FileMode.Create);
            // Sets the length to 1 GB without writing any content.
            big.SetLength(1L << 30);
        }
        else if (what == "one long line")
        {
            path = Path.Combine(_folder, "long.txt");
            File.WriteAllText(path, "wait 1\nclick " + new string('x', 100_000) + "\n");
        }

        // Taken after the files are prepared, so the 100,000-character string is not counted. The
        // counter covers only this thread's allocations.
        long before = GC.GetAllocatedBytesForCurrentThread();
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--headless", "--script", path], output, errors);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, exit);
        string line = Assert.Single(errors.ToString().Trim().Split('\n'));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.True(allocated < 64L * 1024 * 1024, $"{allocated} bytes allocated to refuse {what}");
        // A line of 100,006 characters must not be echoed whole in its own refusal.
        Assert.True(line.Length < 400, $"the reason runs to {line.Length} characters");
    }

    /// <summary>
    /// The doubled backslashes stand for a literal one, so the reason holds the four characters
    /// \x1b in place of the escape character. The last case covers a control character above 0x7F.
    /// </summary>
    [Theory]
    [InlineData("\u001b[2J\u001b]0;pwned\u0007 1 2", "unknown command '\\x1b[2J\\x1b]0;pwned\\x07'")]
    [InlineData("wait \u0000\u0001", "wait wants seconds (0 or more), not '\\x00\\x01'")]
    [InlineData("tap 1 \u009b31m", "tap wants two numbers X Y, not '1 \\x9b31m'")]
    public void Control_characters_from_a_script_line_are_escaped_in_the_reason(string text, string expected)
    {
        Assert.False(ScriptParser.TryParse(text, out _, out string error));
        Assert.Equal("line 1: " + expected, error);
    }

    [Fact]
    public void A_script_at_the_limits_still_runs()
    {
        string path = Path.Combine(_folder, "ok.txt");
        // The two characters of "# " and the dashes add up to exactly MaxLineLength, the longest
        // line accepted, even for a comment.
        File.WriteAllText(path, "# " + new string('-', ScriptParser.MaxLineLength - 2) + "\nframes 2\n");
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--headless", "--script", path, "--profile", _folder], output, errors);
        Assert.True(exit == 0, errors.ToString());
    }

    [Fact]
    public void A_script_saved_with_a_byte_order_mark_runs()
    {
        string path = Path.Combine(_folder, "bom.txt");
        // Written as raw bytes so that the file surely starts with the UTF-8 mark. Left in the
        // text, the mark would stick to the first command word.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "wait 0.1\nframes 2\n"u8]);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--headless", "--script", path, "--profile", _folder], output, errors);
        Assert.True(exit == 0, errors.ToString());
    }
}
