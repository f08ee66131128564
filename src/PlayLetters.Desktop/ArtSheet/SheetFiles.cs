using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// Writes the sheet's pages: stacked into one PNG at the given path while that stays at most
/// <see cref="MaxSide"/> pixels on a side, otherwise one PNG per page, the first at the path and each other with its
/// suffix put before the extension ("sheet-art.png").
/// </summary>
internal static class SheetFiles
{
    public const int MaxSide = 4000;

    /// <summary>Checks, before any drawing, that the sheet can be written at <paramref name="path"/> (making its folder);
    /// otherwise the one-line reason.</summary>
    public static bool TryPrepare(string path, out string error) =>
        Hosting.OutputFile.TryPrepare(path, "the art sheet", "--art-sheet", out error);

    /// <summary>Writes the pages and returns the full paths written.</summary>
    public static IReadOnlyList<string> Write(string path, IReadOnlyList<(string Suffix, SKImage Page)> pages)
    {
        ArgumentNullException.ThrowIfNull(pages);
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }

        int width = 0;
        int height = 0;
        foreach (var (_, page) in pages)
        {
            width = Math.Max(width, page.Width);
            height += page.Height;
        }

        if (width <= MaxSide && height <= MaxSide)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SheetStyle.Paper);
            float y = 0f;
            foreach (var (_, page) in pages)
            {
                surface.Canvas.DrawImage(page, 0f, y, SKSamplingOptions.Default);
                y += page.Height;
            }

            using var stacked = surface.Snapshot();
            Save(stacked, full);
            return [full];
        }

        var written = new List<string>(pages.Count);
        for (int i = 0; i < pages.Count; i++)
        {
            string target = i == 0 ? full : WithSuffix(full, pages[i].Suffix);
            Save(pages[i].Page, target);
            written.Add(target);
        }

        return written;
    }

    /// <summary><paramref name="path"/> with <paramref name="suffix"/> before its extension.</summary>
    public static string WithSuffix(string path, string suffix)
    {
        string extension = Path.GetExtension(path);
        return path[..^extension.Length] + suffix + extension;
    }

    private static void Save(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
