using PlayLetters.Desktop.CommandLine;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Desktop.Scripting;
using PlayLetters.Engine.Scene;
using SkiaSharp;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>Runs a scene in the real window for a few frames and reads the last frame back as a bitmap.</summary>
internal sealed class WindowRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("window-run").FullName;

    public SKBitmap? Frame { get; private set; }

    public string Log { get; private set; } = string.Empty;

    /// <summary>The run's preferences folder; a second <see cref="Run"/> of the same instance reads what the first saved.</summary>
    public string ProfileFolder => _folder;

    /// <param name="waitForArt">Rasterise every picture before drawing it; otherwise art comes from workers, as in the game,
    /// and a frame waits only for pictures it shows for the first time.</param>
    /// <param name="sizeGiven">The size is on the command line; false opens the window as the last run left it.</param>
    /// <param name="stats">Given, the run's frame figures and how the art lay on the atlas go there, as with --bench.</param>
    /// <param name="artWait">How long such a frame waits; the game's own 40 ms unless given.</param>
    public GameSession Run(Action<Scene> build, int frames = 3, int width = 640, int height = 360, string? script = null, bool waitForArt = true, bool sizeGiven = true, bool fullscreen = false, FrameStats? stats = null, TimeSpan? artWait = null)
    {
        List<ScriptCommand>? commands = null;
        if (script is not null)
        {
            Assert.True(ScriptParser.TryParse(script, out commands, out string error), error);
        }

        string shot = Path.Combine(_folder, "frame.png");
        var options = new DesktopOptions
        {
            Width = width,
            Height = height,
            SizeGiven = sizeGiven,
            Fullscreen = fullscreen,
            Frames = frames,
            FixedStep = true,
            Seed = 1,
            ScreenshotPath = shot,
            ProfileFolder = _folder,
        };
        using var log = new StringWriter();
        var session = new GameSession(options, commands, log);
        try
        {
            WindowLoop.Run(session, stats, s => build(s.Scene), waitForArt, artWait: artWait);
        }
        finally
        {
            session.Dispose();
            Log = log.ToString();
        }

        Frame?.Dispose();
        Frame = SKBitmap.Decode(shot);
        return session;
    }

    /// <summary>The window point of a world point for the test scenes' camera (size 5, at the origin).</summary>
    public static string World(float screenX, float screenY, int width = 640, int height = 360)
    {
        float ppu = height / 10f;
        float x = (screenX - (width * 0.5f)) / ppu;
        float y = ((height * 0.5f) - screenY) / ppu;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{x:0.####} {y:0.####}");
    }

    public uint PixelAt(int x, int y)
    {
        var c = Frame!.GetPixel(x, y);
        return ((uint)c.Red << 16) | ((uint)c.Green << 8) | c.Blue;
    }

    public void Dispose()
    {
        Frame?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
