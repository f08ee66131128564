/*
 * Starts the real program through ProgramProcess with an altered environment or a raw shell line,
 * and judges it by exit code and error text. An unusable display or an undecodable path must end
 * it with 2, while an unwritable home costs one warning and the game still plays. xUnit builds a
 * new instance for each case, so each begins with an empty folder of its own, which Dispose
 * removes.
 */
namespace PlayLetters.Desktop.Tests.Startup;

/// <summary>Start-up in environments a plain desktop does not have: no display, a home that cannot be written, paths not in UTF-8.</summary>
public sealed class StartupEnvironmentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("startup").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":987")]
    public void A_window_run_without_a_usable_display_exits_2_with_one_line_naming_headless(string? display)
    {
        // A null display removes the variable and "" sets it to nothing, so the two are separate
        // cases. WAYLAND_DISPLAY is removed so that a desktop running the tests cannot offer a
        // display that way.
        var (exit, output, errors) = ProgramProcess.Run(
            ["--frames", "1", "--profile", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(exit == 2, $"exit {exit}: {errors}{output}");
        string line = Assert.Single(errors.Trim().Split('\n'));
        Assert.StartsWith("PlayLetters: no display", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_home_that_cannot_be_written_plays_on_defaults_in_memory_with_one_warning()
    {
        // A home below a plain file cannot be made by anyone, root included.
        string file = Path.Combine(_folder, "plain-file");
        File.WriteAllText(file, "not a folder");
        // XDG_CONFIG_HOME is removed so that a value inherited from the machine cannot lead to a
        // writable folder.
        var (exit, output, errors) = ProgramProcess.Run(
            ["--headless", "--frames", "5"],
            new Dictionary<string, string?> { ["HOME"] = Path.Combine(file, "home"), ["XDG_CONFIG_HOME"] = null });

        Assert.True(exit == 0, $"exit {exit}: {errors}{output}");
        string line = Assert.Single(errors.Trim().Split('\n'));
        Assert.StartsWith("warning: Preferences:", line, StringComparison.Ordinal);
        Assert.Contains("in memory", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--profile")]
    [InlineData("--trace")]
    [InlineData("--script")]
    [InlineData("--art-sheet")]
    public void A_path_that_is_not_utf8_is_refused_with_exit_2_and_nothing_is_made(string option)
    {
        // printf turns \377 (octal) into the byte 0xFF, which valid UTF-8 never contains. With
        // exec the game takes the shell's place, so the Kill after a timeout in ProgramProcess
        // reaches the game itself.
        string line = $"exec dotnet \"$GAME\" --headless --frames 1 {option} \"$(printf '{_folder}/bad\\377name/x')\"";
        var (exit, output, errors) = ProgramProcess.Shell(line);

        Assert.True(exit == 2, $"exit {exit}: {errors}{output}");
        Assert.Contains("not valid UTF-8", Assert.Single(errors.Trim().Split('\n')), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }
}
