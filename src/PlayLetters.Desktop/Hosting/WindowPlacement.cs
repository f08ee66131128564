using PlayLetters.Desktop.CommandLine;
using PlayLetters.Engine.Services;
using Raylib_cs;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// The window's size and full screen as the player left them, kept in the preferences so the next run opens the
/// same way. --size or --fullscreen on the command line win over what was kept. Full screen is the borderless
/// window over the monitor (F11); the size kept is the window's own, the one it returns to when full screen ends.
/// </summary>
internal sealed class WindowPlacement
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "WindowFullscreen";

    private WindowPlacement(int width, int height, bool fullscreen, bool remembered)
    {
        Width = width;
        Height = height;
        Fullscreen = fullscreen;
        Remembered = remembered;
    }

    /// <summary>The window's own size: the current one, or while full screen the one it had before.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool Fullscreen { get; private set; }

    /// <summary>The size came from the preferences, not from the command line or the defaults.</summary>
    public bool Remembered { get; }

    /// <summary>How the window opens: as the command line says if it names a size or full screen, else as kept in
    /// <paramref name="preferences"/>, else the default size. A kept size out of range (a hand-edited file) is ignored.</summary>
    public static WindowPlacement Opening(DesktopOptions options, Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(preferences);
        if (options.SizeGiven || options.Fullscreen)
        {
            return new WindowPlacement(options.Width, options.Height, options.Fullscreen, remembered: false);
        }

        bool fullscreen = preferences.GetInt(FullscreenKey) == 1;
        int width = preferences.GetInt(WidthKey);
        int height = preferences.GetInt(HeightKey);
        bool sane = width is >= CommandLineParser.MinSide and <= CommandLineParser.MaxSide
            && height is >= CommandLineParser.MinSide and <= CommandLineParser.MaxSide;
        return sane
            ? new WindowPlacement(width, height, fullscreen, remembered: true)
            : new WindowPlacement(options.Width, options.Height, fullscreen, remembered: false);
    }

    /// <summary>Stores the window as it is now; the preferences are saved with the others when the run ends.</summary>
    public void Remember(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>Once the window is open: a kept size larger than this monitor (the last run was on a bigger one)
    /// shrinks to fit it, then full screen is entered if it was kept.</summary>
    public void Apply()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int fitWidth = Math.Min(Width, Raylib.GetMonitorWidth(monitor));
        int fitHeight = Math.Min(Height, Raylib.GetMonitorHeight(monitor));
        if (Remembered && fitWidth >= CommandLineParser.MinSide && fitHeight >= CommandLineParser.MinSide && (fitWidth != Width || fitHeight != Height))
        {
            Raylib.SetWindowSize(fitWidth, fitHeight);
            Width = fitWidth;
            Height = fitHeight;
        }

        if (Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>F11: full screen on or off, keeping the window's own size to come back to.</summary>
    public void ToggleFullscreen()
    {
        if (!Fullscreen)
        {
            Width = Raylib.GetScreenWidth();
            Height = Raylib.GetScreenHeight();
        }

        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
    }

    /// <summary>Before the window closes: Raylib keeps its full-screen flag past the window it was set on, and would take
    /// the next window of the same process for a full-screen one.</summary>
    public static void LeaveFullscreen()
    {
        if (Raylib.IsWindowReady() && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Reads the window's size once a frame while it is not full screen (the player drags its edges).</summary>
    public void Track(int screenWidth, int screenHeight)
    {
        if (!Fullscreen)
        {
            Width = screenWidth;
            Height = screenHeight;
        }
    }
}
