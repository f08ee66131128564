using PlayLetters.Desktop.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// The game's icon on its window (title bar, task switcher), drawn from the same SVG as the icon the desktop's menu
/// shows. Rasterised on a worker while the window opens; the first SVG parse is slow.
/// </summary>
internal static class WindowIcon
{
    public const string FileName = "playletters.svg";

    private const int Side = 128;

    /// <summary>The icon's pixels, straight (not premultiplied) RGBA as the window system wants them; null, with
    /// one warning, if the file is missing or unreadable: the window then keeps the system's icon.</summary>
    public static byte[]? Rasterize(TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        using var rasterizer = new VectorRasterizer();
        using var premultiplied = File.Exists(path) ? rasterizer.RasterizeFile(path, Side, Side, out _) : null;
        if (premultiplied is null)
        {
            log.WriteLine($"warning: the window icon {FileName} could not be read; the window shows the system's icon");
            return null;
        }

        var straight = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] pixels = new byte[straight.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                premultiplied.PeekPixels().ReadPixels(straight, (nint)p, straight.RowBytes);
            }
        }

        return pixels;
    }

    /// <summary>Sets the icon on the open window. macOS windows have no icon of their own (the application's shows).</summary>
    public static unsafe void Apply(byte[]? pixels)
    {
        if (pixels is null || OperatingSystem.IsMacOS())
        {
            return;
        }

        fixed (byte* p = pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = p,
                Width = Side,
                Height = Side,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
