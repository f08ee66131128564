using SkiaSharp;

namespace PlayLetters.Desktop.Tests.ArtSheet;

public sealed class ArtSheetCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("art-sheet").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_art_sheet_is_a_png_with_every_section_drawn_and_the_alphabet_timed()
    {
        string path = Path.Combine(_folder, "nested", "sheet.png");
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--art-sheet", path], output, errors);

        Assert.Equal(0, exit);
        Assert.Equal(string.Empty, errors.ToString());
        Assert.Contains("alphabet: loaded and built in", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("320 pictures rasterised for 1280x720", output.ToString(), StringComparison.Ordinal);
        using var sheet = SKBitmap.Decode(path);
        Assert.NotNull(sheet);

        // Ink in each band: the picture rows, the tracing rows and the text line (not an empty page).
        var paper = sheet.GetPixel(5, 5);
        foreach (var (top, bottom) in new[] { (120, 200), (220, 300), (380, 560), (750, 1100), (1160, 1215) })
        {
            int inked = 0;
            for (int y = top; y < bottom; y += 3)
            {
                for (int x = 0; x < sheet.Width; x += 3)
                {
                    inked += sheet.GetPixel(x, y) == paper ? 0 : 1;
                }
            }

            Assert.True(inked > 500, $"rows {top}..{bottom} are nearly empty ({inked})");
        }
    }

    [Fact]
    public void A_sheet_that_cannot_be_written_exits_1_with_the_reason()
    {
        string blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "not a folder");
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--art-sheet", Path.Combine(blocker, "sheet.png")], output, errors);
        Assert.Equal(1, exit);
        Assert.StartsWith("PlayLetters: cannot write the art sheet", errors.ToString(), StringComparison.Ordinal);
    }
}
