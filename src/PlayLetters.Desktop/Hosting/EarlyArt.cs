using PlayLetters.Desktop.Rendering;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// The start's slowest work that needs nothing but the program's files: the SVG reader's and Skia's first use
/// (reflection and compiling, well over 100 ms, that every raster of the first screen would otherwise wait for) and
/// the window's icon. Begun as soon as the command line asks for a window, before the session, the sound device and
/// the window are made.
/// </summary>
internal static class EarlyArt
{
    private static readonly Lock Gate = new();
    private static Task? _warmUp;
    private static Task<byte[]?>? _icon;

    /// <summary>Starts both on workers; a second call before the icon is taken does nothing.</summary>
    public static void Begin(TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        lock (Gate)
        {
            // Once a process: what it warms up stays warm.
            _warmUp ??= Task.Run(() => ArtRasterSource.WarmUp(ContentFolder.Root));
            _icon ??= Task.Run(() => WindowIcon.Rasterize(log));
        }
    }

    /// <summary>The icon begun by <see cref="Begin"/> (begun now if it was not), for one window; the next window
    /// gets a fresh one.</summary>
    public static Task<byte[]?> TakeIcon(TextWriter log)
    {
        Begin(log);
        lock (Gate)
        {
            var icon = _icon!;
            _icon = null;
            return icon;
        }
    }
}
