using System.Diagnostics;

namespace PlayLetters.Desktop.Tests.Startup;

/// <summary>The real program in its own process, for what only a process shows: its environment, exit code and crashes.</summary>
internal static class ProgramProcess
{
    public static string Program => Path.Combine(AppContext.BaseDirectory, "PlayLetters.Desktop.dll");

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static (int Exit, string Output, string Errors) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Program);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Start(start, environment);
    }

    /// <summary>Runs a shell line, for arguments .NET cannot pass (bytes that are not UTF-8); $GAME is the program.</summary>
    public static (int Exit, string Output, string Errors) Shell(string line)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(line);
        start.Environment["GAME"] = Program;
        return Start(start, null);
    }

    private static (int Exit, string Output, string Errors) Start(ProcessStartInfo start, IReadOnlyDictionary<string, string?>? environment)
    {
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill();
            Assert.Fail("the program did not end within a minute");
        }

        return (game.ExitCode, output.Result, errors.Result);
    }
}
