/*
 * Runs a short headless soak inside the test process with its trace sent to /dev/full, the Linux
 * device on which writes fail for lack of space. The soak must still finish, print its result and
 * leave its preferences in the profile folder, while the lost trace shows in the exit code and a
 * single error line.
 */
namespace PlayLetters.Desktop.Tests.Startup;

public sealed class FailingTraceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("failing-trace").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_trace_on_a_full_disk_is_reported_once_and_the_soak_ends_with_its_figures_and_exit_3()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--headless", "--seed", "2", "--monkey", "3", "--trace", "/dev/full", "--profile", _folder], output, errors);

        Assert.True(exit == DesktopProgram.ExitTraceIncomplete, $"exit {exit}: {errors}");
        // Pins the number as well as the name, so changing the constant fails here.
        Assert.Equal(3, DesktopProgram.ExitTraceIncomplete);
        string line = Assert.Single(errors.ToString().Trim().Split('\n'));
        Assert.Contains("trace", line, StringComparison.Ordinal);
        Assert.Contains("/dev/full", line, StringComparison.Ordinal);
        string[] lines = output.ToString().Trim().Split('\n');
        Assert.Contains("soak errors: 0", lines);
        Assert.Equal("soak result: passed", lines[^1]);
        Assert.True(File.Exists(Path.Combine(_folder, "preferences.json")));
    }
}
