/*
 * Drives the art sheet through failures: a damaged picture, which must not stop the run, and
 * output paths that cannot be written, which must. The first test calls the command directly with
 * a content root of its own, while the second goes through the program's argument handling. xUnit
 * makes a new instance for each test case, so each gets its own temporary folder, deleted again on
 * disposal.
 */
using PlayLetters.Desktop.ArtSheet;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Game.Assets;
using SkiaSharp;

namespace PlayLetters.Desktop.Tests.ArtSheet;

public sealed class ArtSheetFaultTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("art-sheet-faults").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_broken_svg_is_named_once_drawn_as_a_marked_placeholder_and_the_sheet_finishes()
    {
        string root = Path.Combine(_folder, "Content");
        // The damage is done to a copy, so the content folder that other tests load stays whole.
        CopyFolder(ContentFolder.Root, root);
        string pause = Path.Combine(root, "Art", "Icons", "Pause.svg");
        // Keeping only the first 400 characters cuts the file off partway; the range throws if the
        // picture is ever shorter than that.
        File.WriteAllText(pause, File.ReadAllText(pause)[..400]);
        string sheet = Path.Combine(_folder, "sheet.png");

        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = ArtSheetCommand.Run(sheet, output, errors, root);

        // Asserted as a condition so that a failure shows the captured error text instead of just
        // two numbers.
        Assert.True(exit == 0, errors.ToString());
        // One line in all means the fault is reported once, even though the picture may be needed
        // on more than one page.
        string line = Assert.Single(errors.ToString().Trim().Split('\n'));
        Assert.Contains("Icons/Pause.svg", line, StringComparison.Ordinal);
        using var page = SKBitmap.Decode(SheetFiles.WithSuffix(sheet, ArtSheetCommand.ArtSuffix));
        var box = SKRectI.Round(ArtGallerySheet.PictureBox(ArtLibrary.Load(Path.Combine(root, "Art")), "Icons/Pause")!.Value);
        Assert.True(Count(page, box, SvgPictures.PlaceholderInk) > 100, "no placeholder mark where the broken picture goes");
        var apple = SKRectI.Round(ArtGallerySheet.PictureBox(ArtLibrary.Load(Path.Combine(root, "Art")), "Words/Apple")!.Value);
        // An intact picture serves as the control: a single pixel of the placeholder colour in its
        // box fails the test.
        Assert.Equal(0, Count(page, apple, SvgPictures.PlaceholderInk));
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("under a file", "cannot write the art sheet")]
    public void An_art_sheet_path_that_cannot_be_written_exits_2_before_any_drawing(string what, string reason)
    {
        string blocker = Path.Combine(_folder, "plain-file");
        File.WriteAllText(blocker, "not a folder");
        // The second case puts the sheet beneath a plain file, where no directory can exist.
        string path = what == "folder" ? _folder : Path.Combine(blocker, "sheet.png");

        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--art-sheet", path], output, errors);

        Assert.Equal(2, exit);
        Assert.Equal(string.Empty, output.ToString());
        string line = Assert.Single(errors.ToString().Trim().Split('\n'));
        Assert.StartsWith("PlayLetters: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Looks at each pixel inside the page, without skipping, and needs an exact colour match, so
    /// blended edge pixels do not count.
    /// </summary>
    private static int Count(SKBitmap page, SKRectI area, SKColor colour)
    {
        int n = 0;
        for (int y = Math.Max(0, area.Top); y < Math.Min(page.Height, area.Bottom); y++)
        {
            for (int x = Math.Max(0, area.Left); x < Math.Min(page.Width, area.Right); x++)
            {
                n += page.GetPixel(x, y) == colour ? 1 : 0;
            }
        }

        return n;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path below the source is kept, so Art/Icons/Pause.svg lands at the same place
            // under the target; folders without files are not recreated.
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
