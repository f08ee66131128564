using PlayLetters.Desktop.CommandLine;
using PlayLetters.Desktop.Platform;
using PlayLetters.Desktop.Scripting;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// Everything one run of the program owns besides the window: the scene, its preferences, trace file, sound
/// device and input script, and the game's services once <see cref="InstallGameServices"/> made them. Disposing saves
/// the preferences and closes the files.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly StreamWriter? _traceFile;
    private bool _disposed;
    private bool _leaveSoundOpen;

    /// <param name="traceFile">Where the trace goes (the file of --trace, opened by the caller); the session closes it.</param>
    public GameSession(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, TextWriter log, StreamWriter? traceFile = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Log = log;
        Seed = options.Seed ?? Engine.Services.SecureRandom.NonNegative();
        Scene = new Scene(Seed);
        Scene.ScreenWidth = options.Width;
        Scene.ScreenHeight = options.Height;
        Scene.Time.FixedStep = options.FixedStep || options.Headless;
        Scene.Errors.Echo = log;
        if (traceFile is not null)
        {
            _traceFile = traceFile;
            Scene.Trace.WriteTo(_traceFile, options.TracePath);
        }

        Preferences = options.ProfileFolder is { } profile
            ? Preferences.Open(profile, Scene.Errors, Scene.Trace)
            : Preferences.OpenDefault(Scene.Errors, Scene.Trace);
        Scene.Services.Set(Preferences);
        if (script is not null)
        {
            Script = new ScriptPlayer(script, new UiClickTargets(), log);
            Scene.InputSource = Script;
        }
    }

    public DesktopOptions Options { get; }

    /// <summary>The --screenshot at the end of the run could not be written (the disk filled meanwhile).</summary>
    public bool ScreenshotFailed { get; set; }

    public TextWriter Log { get; }

    public int Seed { get; }

    public Scene Scene { get; }

    public Preferences Preferences { get; }

    public ScriptPlayer? Script { get; }

    public IAudioDevice? Audio { get; private set; }

    /// <summary>The bot of --demo, which plays through the scene's input.</summary>
    public Game.Demo.DemoBot? Demo { get; private set; }

    /// <summary>What the scene shows: 0 for the menu, else the number of the mode being played.</summary>
    public int ShownMode => Scene.Services.Get<Game.Flow.LevelManager>() is { CurrentRoot: not null } levels ? levels.CurrentLevel : 0;

    /// <summary>Names for <see cref="ShownMode"/>: the menu, then the modes by number.</summary>
    public IReadOnlyList<string> ShownModeNames()
    {
        var names = new List<string> { "the menu" };
        if (Scene.Services.Get<Game.Flow.LevelManager>() is { } levels)
        {
            foreach (var row in levels.Modes)
            {
                names.Add(row.Name);
            }
        }

        return names;
    }

    /// <summary>What the game's scene finds among its services besides the preferences: the child's progress and what
    /// it reaches outside itself. Made with the scene (on the start-up worker in a window), not with the session, so
    /// the window need not wait for them.</summary>
    public void InstallGameServices()
    {
        // The child's progress lives beside the preferences, in memory when they are.
        Scene.Services.Set(Game.Progress.LetterProgress.Open(Path.GetDirectoryName(Preferences.FilePath), Scene.Errors));
        OutsideServices.Install(Scene, Options, Preferences);
    }

    public void UseDemo(Game.Demo.DemoBot bot)
    {
        Demo = bot;
        Scene.InputSource = bot;
    }

    public void UseAudio(IAudioDevice device)
    {
        Audio = device;
        AudioDeviceSystem.Install(Scene, device);
    }

    /// <summary>Whether the run is over after the frame just stepped: the frame limit, else the soak's game time, else
    /// the end of a script or of the demo.</summary>
    public bool ShouldQuit => Options switch
    {
        { Frames: int n } => Scene.Time.FrameCount >= n,
        { MonkeySeconds: float seconds } => Scene.Time.TotalTime >= seconds - 1e-6,
        _ => Script is { IsFinished: true } || Demo is { IsFinished: true },
    };

    /// <summary>As <see cref="Dispose"/> when the process ends next: the sound device is left for the system to close.
    /// Closing one opened in the last two seconds or so blocks until then (up to 1.5 s seen), and an ending process
    /// loses it anyway.</summary>
    public void DisposeForExit()
    {
        _leaveSoundOpen = true;
        Dispose();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Preferences.Save();
        Scene.Trace.Flush();
        Scene.Trace.WriteTo(null);
        try
        {
            _traceFile?.Dispose();
        }
        catch (IOException) when (Scene.Trace.WriteFailure is not null)
        {
            // Closing flushes what the failed trace still holds; that failure is already reported.
        }

        if (!_leaveSoundOpen)
        {
            (Audio as IDisposable)?.Dispose();
        }
    }
}
