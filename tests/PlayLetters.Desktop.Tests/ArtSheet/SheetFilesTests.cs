/*
 * Checks how SheetFiles.Write puts pages on disk, by drawing plain red and blue pages in memory,
 * writing them to a temporary folder and decoding the result. A single pixel's colour then tells
 * which page landed where.
 */
using PlayLetters.Desktop.ArtSheet;
using SkiaSharp;

namespace PlayLetters.Desktop.Tests.ArtSheet;

public sealed class SheetFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sheet-files").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Two 200-high pages stack to 400 and share a file, while two of 2100 would reach 4200 and are
    /// split. The 4001-wide page splits on width alone, as its stack would be only 20 high.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 1)]
    [InlineData(300, 2100, 2)]
    [InlineData(4001, 10, 2)]
    public void Pages_stack_into_one_png_until_a_side_passes_the_limit(int width, int height, int files)
    {
        using var first = Page(width, height, SKColors.Red);
        using var second = Page(200, height, SKColors.Blue);
        string path = Path.Combine(_folder, "sheet.png");

        var written = SheetFiles.Write(path, [(string.Empty, first), ("-art", second)]);

        Assert.Equal(files, written.Count);
        Assert.Equal(path, written[0]);
        using var top = SKBitmap.Decode(path);
        Assert.Equal(SKColors.Red, top.GetPixel(1, 1));
        if (files == 1)
        {
            Assert.Equal((width, 2 * height), (top.Width, top.Height));
            // The red page fills rows 0 to height - 1, so this is the blue page's second row.
            Assert.Equal(SKColors.Blue, top.GetPixel(1, height + 1));
            Assert.False(File.Exists(Path.Combine(_folder, "sheet-art.png")));
        }
        else
        {
            Assert.Equal(Path.Combine(_folder, "sheet-art.png"), written[1]);
            using var art = SKBitmap.Decode(written[1]);
            Assert.Equal(SKColors.Blue, art.GetPixel(1, 1));
        }
    }

    private static SKImage Page(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(color);
        // The snapshot outlives the surface disposed here, and the caller must dispose it.
        return surface.Snapshot();
    }
}
