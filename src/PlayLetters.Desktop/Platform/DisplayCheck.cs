using System.Runtime.InteropServices;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Desktop.Platform;

/// <summary>
/// Whether a window can open at all. On Linux the window library needs an X display, and without one it crashes
/// inside its own start-up (a segmentation fault) before it can say anything; so ask X first, as it would.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";
    private const string Advice = "--headless runs without one";

    /// <summary>Null when a window can open; otherwise the one-line reason.</summary>
    /// <param name="environment">Reads an environment variable (the process's own, or a test's).</param>
    public static string? Problem(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return $"no display to open the window on (DISPLAY is not set); {Advice}";
        }

        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0)
            {
                return $"no display to open the window on (X display {SafeText.Quote(display)} cannot be opened); {Advice}";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"no display to open the window on ({X11} is not installed); {Advice}";
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
