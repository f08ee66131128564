using System.Diagnostics;
using System.Globalization;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>The real program in a real window in its own process, with a trace and a throwaway profile, ended by
/// Ctrl+C as a player's terminal would; bounded, so a game that never ends fails the test instead of hanging it.</summary>
internal sealed class WindowedRun : IDisposable
{
    private readonly Process _game;
    private readonly Task<string> _errors;

    private WindowedRun(Process game, string trace)
    {
        _game = game;
        Trace = trace;
        _errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
    }

    public string Trace { get; }

    /// <summary>Starts the game at <paramref name="size"/> and returns once its run is under way (the profile is made).</summary>
    public static async Task<WindowedRun> Start(string folder, string size)
    {
        string trace = Path.Combine(folder, "trace.jsonl");
        string profile = Path.Combine(folder, "profile");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "PlayLetters.Desktop.dll"), "--size", size, "--trace", trace, "--profile", profile])
        {
            start.ArgumentList.Add(arg);
        }

        var run = new WindowedRun(Process.Start(start)!, trace);
        for (int i = 0; i < 300 && !Directory.Exists(profile) && !run._game.HasExited; i++)
        {
            await Task.Delay(50);
        }

        return run;
    }

    /// <summary>Sends Ctrl+C and waits up to 30 s for the run to end; returns its exit code and standard error.</summary>
    public async Task<(int Exit, string Errors)> Interrupt()
    {
        try
        {
            using (var kill = Process.Start("kill", ["-INT", _game.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await _game.WaitForExitAsync(timeout.Token);
        }
        finally
        {
            if (!_game.HasExited)
            {
                _game.Kill();
            }
        }

        return (_game.ExitCode, await _errors);
    }

    public void Dispose()
    {
        if (!_game.HasExited)
        {
            _game.Kill();
        }

        _game.Dispose();
    }
}
