/*
 * Takes one run from its arguments to its exit code. Run first makes the checks that can refuse it
 * (command line, process limits, script, output paths, profile folder, display), each ending in
 * ExitUsage and one line on the error writer before a session exists. It then creates a
 * GameSession, attaches the demo bot or the soak if asked, and drives it through HeadlessLoop or
 * WindowLoop, with BuildScene filling the scene. The session is closed in a finally block, and
 * only then are the reports printed and the exit code settled.
 */
using PlayLetters.Desktop.CommandLine;
using PlayLetters.Desktop.Gallery;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Desktop.Scripting;

namespace PlayLetters.Desktop;

/// <summary>One run of the program: read the command line, set up the session, run the window or headless loop.</summary>
internal static class DesktopProgram
{
    public const int ExitOk = 0;
    public const int ExitError = 1;
    /// <summary>
    /// Covers more than bad arguments: an unusable file, a missing display, too low process limits
    /// and refused content end in this code too.
    /// </summary>
    public const int ExitUsage = 2;

    /// <summary>The run went through, but its --trace file failed part way (a full disk) and is incomplete.</summary>
    public const int ExitTraceIncomplete = 3;

    /// <param name="endsProcess">The process ends when this returns (the real program, not a test), so closing can
    /// leave to the system what it frees anyway.</param>
    public static int Run(string[] args, TextWriter output, TextWriter errors, bool endsProcess = false)
    {
        if (!CommandLineParser.TryParse(args, out var options, out string reason))
        {
            // The reason may hold what was typed: control characters in it are shown, not sent to the terminal.
            errors.WriteLine($"PlayLetters: {Engine.Diagnostics.SafeText.Escape(reason)}");
            return ExitUsage;
        }

        if (options.Help)
        {
            output.WriteLine(CommandLineParser.Usage);
            return ExitOk;
        }

        // Checked only when the process belongs to this run. The art sheet opens no window, so
        // like --headless it asks for the limits without one.
        if (endsProcess && Platform.ProcessLimits.Problem(window: !options.Headless && options.ArtSheetPath is null) is { } tooFew)
        {
            errors.WriteLine($"PlayLetters: {tooFew}");
            return ExitUsage;
        }

        if (endsProcess)
        {
            Platform.NativeHeapTuning.Apply();
        }

        // Returns before the script, profile and display are looked at, so the sheet needs none of
        // them.
        if (options.ArtSheetPath is { } artSheet)
        {
            return ArtSheet.ArtSheetCommand.Run(artSheet, output, errors);
        }

        List<ScriptCommand>? script = null;
        if (options.ScriptPath is { } scriptPath && !TryLoadScript(scriptPath, out script, out reason))
        {
            errors.WriteLine($"PlayLetters: {reason}");
            return ExitUsage;
        }

        // Tried before the session starts, so a bad path ends the run at once and not after it has
        // been played.
        if (options.ScreenshotPath is { } shotPath && !OutputFile.TryPrepare(shotPath, "the screenshot", "--screenshot", out reason))
        {
            errors.WriteLine($"PlayLetters: {reason}");
            return ExitUsage;
        }

        if (ProfileFiles.Problem(options.ProfileFolder) is { } profileProblem)
        {
            errors.WriteLine($"PlayLetters: {profileProblem}");
            return ExitUsage;
        }

        if (!options.Headless && Platform.DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            errors.WriteLine($"PlayLetters: {noDisplay}");
            return ExitUsage;
        }

        // Opened after the other checks: opening empties an existing file, and a run refused
        // earlier leaves the old trace alone and no writer open.
        StreamWriter? trace = null;
        if (options.TracePath is { } tracePath && !TryOpenTrace(tracePath, out trace, out reason))
        {
            errors.WriteLine($"PlayLetters: {reason}");
            return ExitUsage;
        }

        if (!options.Headless)
        {
            // The command line is good and a window will open: the art's slowest first steps begin now.
            EarlyArt.Begin(errors);
        }

        // Null without --bench, which is why each later use is conditional.
        var stats = options.Bench ? new FrameStats() : null;
        Game.Soak.SoakRun? soak = null;
        Engine.Diagnostics.Trace tracer;
        using var stop = new StopSignal();
        var session = new GameSession(options, script, errors, trace);
        stats?.Start.Mark("session");
        try
        {
            // Held in a local because its WriteFailure is read at the very end, after the session
            // has been closed.
            tracer = session.Scene.Trace;
            if (options.Demo)
            {
                session.UseDemo(new Game.Demo.DemoBot(output) { TakesShots = options.DemoShotsFolder is not null });
            }

            if (options.MonkeySeconds is not null)
            {
                soak = Game.Soak.SoakRun.Start(session.Scene);
                // Without a window there is nothing to resize, so a headless monkey is given no
                // resize action.
                if (!options.Headless)
                {
                    soak.Monkey.Resize = WindowLoop.RequestSize;
                }
            }

            // Headless, the silent audio device and the scene must be in place before the loop
            // starts. WindowLoop gets BuildScene as a callback instead.
            if (options.Headless)
            {
                session.UseAudio(new Engine.Audio.RecordingAudioDevice { Recording = false });
                BuildScene(session);
                HeadlessLoop.Run(session, stats, stop.Token);
            }
            else
            {
                WindowLoop.Run(session, stats, BuildScene, stop: stop.Token);
            }
        }
        catch (ContentRefusedException refused)
        {
            // The finally block still closes the session after this return. Other exceptions close
            // it too, then pass on to the caller.
            errors.WriteLine($"PlayLetters: {refused.Message}");
            return ExitUsage;
        }
        finally
        {
            long closing = System.Diagnostics.Stopwatch.GetTimestamp();
            if (endsProcess)
            {
                session.DisposeForExit();
            }
            else
            {
                session.Dispose();
            }

            // Recorded before the report is written below, so the report can include the time
            // closing took.
            stats?.Closed("session", System.Diagnostics.Stopwatch.GetElapsedTime(closing).TotalMilliseconds);
        }

        if (stats is not null)
        {
            output.WriteLine(stats.Report());
        }

        // Without --monkey there is no soak, and the code starts as ExitOk.
        int exit = soak is null ? ExitOk : ReportSoak(soak.Report(), output, errors);
        exit = session.ScreenshotFailed ? ExitError : exit;
        if (session.Demo is { } demo)
        {
            exit = ReportDemo(demo, errors);
        }

        // A run whose trace broke off says so, unless it failed outright.
        return exit == ExitOk && tracer.WriteFailure is not null ? ExitTraceIncomplete : exit;
    }

    /// <summary>The game's start scene, or the renderer's gallery with --gallery.</summary>
    private static void BuildScene(GameSession session)
    {
        // The gallery does not go through GameBootstrap, so the game's font is installed here
        // before its scene is built.
        if (session.Options.Gallery)
        {
            Game.Alphabet.GameFont.Install(session.Scene, Game.Alphabet.AlphabetLoader.Load(ContentFolder.Alphabet, session.Scene.Errors));
            GalleryScene.Build(session.Scene);
            return;
        }

        GameBootstrap.Build(session);
    }

    /// <summary>Prints the soak's figures; a failed check exits 1 with its first reason.</summary>
    private static int ReportSoak(Game.Soak.SoakReport report, TextWriter output, TextWriter errors)
    {
        // The figures are printed before the check, so a failed soak shows them too.
        foreach (string line in report.Lines())
        {
            output.WriteLine(line);
        }

        var problems = report.Check();
        if (problems.Count == 0)
        {
            return ExitOk;
        }

        errors.WriteLine($"PlayLetters: the soak failed: {problems[0]}");
        return ExitError;
    }

    /// <summary>The demo passes only when it played to its end and won every mode; otherwise it says why and exits 1.</summary>
    private static int ReportDemo(Game.Demo.DemoBot demo, TextWriter errors)
    {
        // The first reason found wins: the bot's own failure, then an unfinished run, then missing
        // wins. A finished demo lacking modes A and B reports "no win in A, B".
        string? problem = demo.Failure
            ?? (!demo.IsFinished ? "it was stopped before the end" : null)
            ?? (demo.ModesNotWon() is { Count: > 0 } missing ? "no win in " + string.Join(", ", missing) : null);
        if (problem is null)
        {
            return ExitOk;
        }

        errors.WriteLine($"PlayLetters: the demo failed: {problem}");
        return ExitError;
    }

    private static bool TryOpenTrace(string path, out StreamWriter? trace, out string error)
    {
        trace = null;
        if (!OutputFile.TryPrepare(path, "the trace", "--trace", out error, devices: true, makeFolder: false))
        {
            return false;
        }

        try
        {
            // Lines are buffered and reach the file when the buffer fills or the writer is flushed
            // or closed.
            trace = new StreamWriter(path, append: false) { AutoFlush = false };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            trace = null;
            // Path and system message are escaped here because Run prints this reason as it
            // stands.
            error = $"cannot write the trace {Engine.Diagnostics.SafeText.Escape(path)}: {Engine.Diagnostics.SafeText.Escape(e.Message)}";
            return false;
        }
    }

    private static bool TryLoadScript(string path, out List<ScriptCommand>? commands, out string error)
    {
        commands = null;
        if (!ScriptFile.TryRead(path, out string text, out error))
        {
            return false;
        }

        if (!ScriptParser.TryParse(text, out var parsed, out error))
        {
            // The parser sees only the text, so the path is added here to tell the user which file
            // is meant.
            error = $"{Engine.Diagnostics.SafeText.Escape(path)}: {error}";
            return false;
        }

        commands = parsed;
        return true;
    }
}
