namespace PlayLetters.Desktop.Tests.Window;

/// <summary>The real program in its own process: Ctrl+C in the terminal is a way out like closing the window.</summary>
[Collection(WindowCollection.Name)]
public sealed class InterruptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("interrupt").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public async Task Ctrl_c_ends_a_window_run_cleanly_with_its_trace_written()
    {
        using var game = await WindowedRun.Start(_folder, "320x180");
        await Task.Delay(500);

        var (exit, errors) = await game.Interrupt();
        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains(File.ReadAllLines(game.Trace), l => l.Contains("\"e\":\"instantiate\"", StringComparison.Ordinal));
    }
}
