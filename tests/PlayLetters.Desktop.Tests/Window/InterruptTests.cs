using System.Diagnostics;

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
        string trace = Path.Combine(_folder, "trace.jsonl");
        string profile = Path.Combine(_folder, "profile");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "PlayLetters.Desktop.dll"), "--size", "320x180", "--trace", trace, "--profile", profile])
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // The profile folder is made once the run is under way.
            for (int i = 0; i < 300 && !Directory.Exists(profile) && !game.HasExited; i++)
            {
                await Task.Delay(50);
            }

            await Task.Delay(500);
            using (var kill = Process.Start("kill", ["-INT", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await game.WaitForExitAsync(timeout.Token);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }
        }

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await errors}");
        Assert.Contains(File.ReadAllLines(trace), l => l.Contains("\"e\":\"instantiate\"", StringComparison.Ordinal));
    }
}
