using Raylib_cs;
using SkiaSharp;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// Saves the frame being drawn (call before EndDrawing, while the back buffer holds it) as a PNG at a full path,
/// whatever the path's extension. Raylib's own TakeScreenshot keeps only the file name and writes into the working
/// directory, and its ExportImage picks the format from the extension.
/// </summary>
internal static class Screenshot
{
    public static bool Save(string path, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            using var png = Encode(image);
            using var file = File.Create(full);
            png.SaveTo(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.WriteLine($"error: could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The screen's pixels (RGBA, opaque, top row first) as PNG bytes.</summary>
    private static unsafe SKData Encode(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Data is null)
        {
            throw new NotSupportedException($"the screen was read back as {image.Format}");
        }

        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = SKImage.FromPixels(info, (nint)image.Data, image.Width * 4);
        return pixels.Encode(SKEncodedImageFormat.Png, 100);
    }
}
