/*
 * Runs whole command lines through CommandLineParser.TryParse and checks either the options it
 * builds or the reason it gives for refusing. The two theories share Split, which turns a readable
 * line into the argument array a shell would pass.
 */
using PlayLetters.Desktop.CommandLine;

namespace PlayLetters.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Each expected value sets just the properties its line should change. The others stay at
    /// their defaults and are compared too, so an option that also altered something else would
    /// fail its case.
    /// </summary>
    public static TheoryData<string, DesktopOptions> Good => new()
    {
        { "", new DesktopOptions() },
        { "--size 800x600", new DesktopOptions { Width = 800, Height = 600, SizeGiven = true } },
        { "--size=1920X1080 --fullscreen", new DesktopOptions { Width = 1920, Height = 1080, SizeGiven = true, Fullscreen = true } },
        { "--seed -7 --fixed-step --frames 120", new DesktopOptions { Seed = -7, FixedStep = true, Frames = 120 } },
        { "--screenshot shots/a.png --profile prefs", new DesktopOptions { ScreenshotPath = "shots/a.png", ProfileFolder = "prefs" } },
        { "--headless --script s.txt --trace t.jsonl", new DesktopOptions { Headless = true, ScriptPath = "s.txt", TracePath = "t.jsonl" } },
        { "--demo --bench", new DesktopOptions { Demo = true, Bench = true } },
        { "--demo --demo-shots shots", new DesktopOptions { Demo = true, DemoShotsFolder = "shots" } },
        { "--monkey 2.5", new DesktopOptions { MonkeySeconds = 2.5f } },
        { "--art-sheet=sheet.png", new DesktopOptions { ArtSheetPath = "sheet.png" } },
        { "-h", new DesktopOptions { Help = true } },
        { "--gallery --headless", new DesktopOptions { Gallery = true, Headless = true } },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_command_lines_give_their_options(string line, DesktopOptions expected)
    {
        // The parser's own error is the assertion message, so a refused line shows its reason in
        // the test output.
        Assert.True(CommandLineParser.TryParse(Split(line), out var options, out string error), error);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The cases run from missing and malformed values to repeated, unknown and conflicting
    /// options. In "--frames --headless" the second option is not swallowed as a value, although
    /// "--seed -7" above accepts one that starts with a dash. 99999999999 is a whole number but
    /// does not fit in 32 bits, and NaN must be refused although it parses as a float. U+FFFD is
    /// the character that decoders put in place of invalid bytes.
    /// </summary>
    [Theory]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--size 800", "--size wants WxH")]
    [InlineData("--size 0x600", "--size wants WxH")]
    [InlineData("--size 99999x600", "--size wants WxH")]
    [InlineData("--size -800x600", "--size wants WxH")]
    [InlineData("--frames 0", "--frames wants a positive whole number")]
    [InlineData("--frames ten", "--frames wants a positive whole number")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--seed 1.5", "--seed wants a whole number")]
    [InlineData("--seed 99999999999", "--seed wants a whole number")]
    [InlineData("--monkey 0", "--monkey wants a positive number")]
    [InlineData("--monkey NaN", "--monkey wants a positive number")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    [InlineData("--screenshot=", "--screenshot needs a non-empty value")]
    [InlineData("--frames 5 --frames 6", "--frames given twice")]
    [InlineData("--windowed", "unknown option --windowed")]
    [InlineData("game.exe", "unexpected argument 'game.exe'")]
    [InlineData("--headless --fullscreen", "--headless has no window")]
    [InlineData("--headless --screenshot a.png", "--screenshot cannot be taken")]
    [InlineData("--demo --monkey 5", "cannot run together")]
    [InlineData("--script s.txt --monkey 5", "--script and --monkey cannot run together")]
    [InlineData("--script s.txt --demo", "--script and --demo cannot run together")]
    [InlineData("--demo-shots shots", "give --demo too")]
    [InlineData("--demo --headless --demo-shots shots", "--demo-shots cannot be taken")]
    [InlineData("--profile pr\uFFFDfs", "--profile: the path is not valid UTF-8")]
    [InlineData("--screenshot=shot\uFFFD.png", "--screenshot: the path is not valid UTF-8")]
    public void Bad_command_lines_give_a_one_line_reason(string line, string reason)
    {
        Assert.False(CommandLineParser.TryParse(Split(line), out _, out string error));
        // Only a fragment is matched, so the wording around it may change, but the message must
        // stay on one line.
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// Dropping empty entries makes "" an empty array rather than one empty argument. A value
    /// containing a space cannot be written in these cases.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
