/*
 * Checks WindowPlacement.Opening against parsed command lines and stored preferences, then checks
 * that Remember writes values which Opening reads back. The real CommandLineParser builds the
 * options, so a change in parsing can fail these tests as well.
 */
using PlayLetters.Desktop.CommandLine;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Services;

namespace PlayLetters.Desktop.Tests.Hosting;

/// <summary>Which size and full screen a window run opens with: the command line, what was kept, or the default.</summary>
public sealed class WindowPlacementOpeningTests
{
    /// <summary>
    /// A kept size is dropped as a whole when either side is out of range: 100 is too narrow and
    /// 99999 too high. The kept full-screen flag survives that, as 900x99999 with 1 opens at
    /// 1280x720 in full screen. Any placement option sets aside everything kept, so --fullscreen
    /// alone ignores 900x500 and --size alone opens windowed.
    /// </summary>
    public static TheoryData<string, int?, int?, int?, string, string> Cases => new()
    {
        // command line, kept width, kept height, kept full screen -> opening size, remembered and full screen
        { "", null, null, null, "1280x720", "default windowed" },
        { "", 900, 500, 0, "900x500", "kept windowed" },
        { "", 900, 500, 1, "900x500", "kept full" },
        { "", 100, 500, 0, "1280x720", "default windowed" },
        { "", 900, 99999, 1, "1280x720", "default full" },
        { "", 0, 0, 1, "1280x720", "default full" },
        { "--size 640x360", 900, 500, 1, "640x360", "given windowed" },
        { "--fullscreen", 900, 500, 0, "1280x720", "given full" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_command_line_wins_then_what_was_kept_if_sane_then_the_default(string args, int? width, int? height, int? full, string size, string how)
    {
        Assert.True(CommandLineParser.TryParse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var options, out string error), error);
        var preferences = new Preferences();
        // Width decides for all three values. A case with a width must also give height and full
        // screen, or the reads below throw.
        if (width is int w)
        {
            preferences.SetInt(WindowPlacement.WidthKey, w);
            preferences.SetInt(WindowPlacement.HeightKey, height!.Value);
            preferences.SetInt(WindowPlacement.FullscreenKey, full!.Value);
        }

        var placement = WindowPlacement.Opening(options, preferences);

        // Remembered is looked at first; otherwise either option on the command line counts as
        // given.
        string source = placement.Remembered ? "kept" : options.SizeGiven || options.Fullscreen ? "given" : "default";
        Assert.Equal((size, how), ($"{placement.Width}x{placement.Height}", $"{source} {(placement.Fullscreen ? "full" : "windowed")}"));
    }

    [Fact]
    public void What_is_remembered_reads_back_as_the_next_opening()
    {
        var preferences = new Preferences();
        Assert.True(CommandLineParser.TryParse(["--size", "777x444", "--fullscreen"], out var given, out _));
        // Remember has to write to the same Preferences object that the second Opening reads.
        WindowPlacement.Opening(given, preferences).Remember(preferences);

        Assert.True(CommandLineParser.TryParse([], out var plain, out _));
        var next = WindowPlacement.Opening(plain, preferences);
        // 777x444 differs from the default, and Remembered confirms that it came from the
        // preferences.
        Assert.Equal((777, 444, true, true), (next.Width, next.Height, next.Fullscreen, next.Remembered));
    }
}
