namespace PlayLetters.Desktop.Tests.Startup;

/// <summary>A process limit too low for the game is refused at start with one line and exit 2, not met part way by the
/// runtime's abort; a soft limit the hard limit lets the game raise is raised and the game plays.</summary>
public sealed class ProcessLimitTests : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("limits").FullName;

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    [Theory]
    [InlineData("ulimit -n 64", 2, "ulimit -n")]
    [InlineData("ulimit -v 3000000", 2, "ulimit -v")]
    [InlineData("ulimit -S -n 64", 0, "")]
    [InlineData("ulimit -S -v 3000000", 0, "")]
    public void A_low_limit_is_refused_in_one_line_or_raised(string limit, int exit, string named)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var (code, _, errors) = ProgramProcess.Shell($"{limit} && dotnet \"$GAME\" --headless --frames 5 --profile '{_profile}'");
        Assert.True(code == exit, $"exit {code}: {errors}");
        if (exit == 2)
        {
            Assert.Contains(named, errors, StringComparison.Ordinal);
            Assert.Single(errors.Trim().Split('\n'));
        }
    }
}
