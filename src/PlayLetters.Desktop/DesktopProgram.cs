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
    public const int ExitUsage = 2;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (!CommandLineParser.TryParse(args, out var options, out string reason))
        {
            errors.WriteLine($"PlayLetters: {reason}");
            return ExitUsage;
        }

        if (options.Help)
        {
            output.WriteLine(CommandLineParser.Usage);
            return ExitOk;
        }

        if (options.ArtSheetPath is { } artSheet)
        {
            return ArtSheet.ArtSheetCommand.Run(artSheet, output, errors);
        }

        string? unavailable = options switch
        {
            { MonkeySeconds: not null } => "--monkey is not yet available: the game has no modes to play yet",
            _ => null,
        };
        if (unavailable is not null)
        {
            errors.WriteLine($"PlayLetters: {unavailable}");
            return ExitUsage;
        }

        List<ScriptCommand>? script = null;
        if (options.ScriptPath is { } scriptPath && !TryLoadScript(scriptPath, out script, out reason))
        {
            errors.WriteLine($"PlayLetters: {reason}");
            return ExitUsage;
        }

        var stats = options.Bench ? new FrameStats() : null;
        using (var session = new GameSession(options, script, errors))
        {
            if (options.Demo)
            {
                session.UseDemo(new Game.Demo.DemoBot(output));
            }

            if (options.Headless)
            {
                session.UseAudio(new Engine.Audio.RecordingAudioDevice { Recording = false });
                BuildScene(session);
                using var stop = new CancellationTokenSource();
                Console.CancelKeyPress += (_, e) =>
                {
                    e.Cancel = true;
                    stop.Cancel();
                };
                HeadlessLoop.Run(session, stats, stop.Token);
            }
            else
            {
                WindowLoop.Run(session, stats, BuildScene);
            }
        }

        if (stats is not null)
        {
            output.WriteLine(stats.Report());
        }

        return ExitOk;
    }

    /// <summary>The game's start scene, or the renderer's gallery with --gallery.</summary>
    private static void BuildScene(GameSession session)
    {
        if (session.Options.Gallery)
        {
            Game.Alphabet.GameFont.Install(session.Scene, Game.Alphabet.AlphabetLoader.Load(ContentFolder.Alphabet, session.Scene.Errors));
            GalleryScene.Build(session.Scene);
            return;
        }

        GameBootstrap.Build(session);
    }

    private static bool TryLoadScript(string path, out List<ScriptCommand>? commands, out string error)
    {
        commands = null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the script {path}: {e.Message}";
            return false;
        }

        if (!ScriptParser.TryParse(text, out var parsed, out error))
        {
            error = $"{path}: {error}";
            return false;
        }

        commands = parsed;
        return true;
    }
}
