/*
 * Checks the pages of one finished art sheet run by reading the written images back and counting
 * pixels. xUnit builds the run once as a class fixture and hands it to the constructor, so the
 * tests share its exit code, captured output and files, and only read them. Page files are found
 * from the run's path plus a suffix, and the places to look at come from the same layout helpers
 * the sheet classes expose. Counting takes one pixel in nine, so the ink thresholds are in
 * samples, not in whole pixels.
 */
using PlayLetters.Desktop.ArtSheet;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Game.Assets;
using SkiaSharp;

namespace PlayLetters.Desktop.Tests.ArtSheet;

public sealed class ArtSheetCommandTests(ArtSheetRun run) : IClassFixture<ArtSheetRun>
{
    [Fact]
    public void The_sheet_writes_the_alphabet_art_guide_and_word_pages_and_names_each_file()
    {
        Assert.Equal(0, run.Exit);
        Assert.Equal(string.Empty, run.Errors);
        Assert.Contains("alphabet: loaded and built in", run.Output, StringComparison.Ordinal);
        Assert.Contains("320 pictures rasterised for 1280x720", run.Output, StringComparison.Ordinal);
        foreach (string file in new[] { run.Path, SheetFiles.WithSuffix(run.Path, "-art"), SheetFiles.WithSuffix(run.Path, "-guides"), SheetFiles.WithSuffix(run.Path, "-words") })
        {
            Assert.Contains($"art sheet: {file}", run.Output, StringComparison.Ordinal);
            using var page = SKBitmap.Decode(file);
            Assert.NotNull(page);
            Assert.True(page.Width <= SheetFiles.MaxSide && page.Height <= SheetFiles.MaxSide, $"{file} is {page.Width}x{page.Height}");
        }
    }

    [Fact]
    public void Every_band_of_the_alphabet_page_has_ink()
    {
        using var sheet = SKBitmap.Decode(run.Path);
        // The corner pixel stands for the paper colour, so this test relies on nothing being drawn
        // at (5, 5).
        var paper = sheet.GetPixel(5, 5);
        foreach (var (top, bottom) in new[] { (120, 200), (220, 300), (380, 560), (750, 1100), (1160, 1215) })
        {
            // The band spans the full width; rows 120 to 200 give 27 sampled rows, as the bottom
            // row is left out.
            int inked = Count(sheet, SKRectI.Create(0, top, sheet.Width, bottom - top), c => c != paper);
            Assert.True(inked > 500, $"rows {top}..{bottom} are nearly empty ({inked})");
        }
    }

    [Theory]
    [InlineData("Words/Apple")]
    [InlineData("Words/Ice Cream")]
    [InlineData("Cats/Male/EarLeft")]
    [InlineData("Icons/Pause")]
    public void A_known_sprite_shows_ink_over_its_cell(string key)
    {
        using var page = SKBitmap.Decode(SheetFiles.WithSuffix(run.Path, "-art"));
        var box = ArtGallerySheet.PictureBox(ArtLibrary.Load(ContentFolder.Art), key);
        Assert.NotNull(box);
        // Both shades of the checkerboard count as background, so a cell with no picture on it
        // gives 0.
        int inked = Count(page, SKRectI.Round(box.Value), c => c != SheetStyle.CheckLight && c != SheetStyle.CheckDark);
        // Dividing by 9 turns pixels into lattice samples: a 300 by 300 box has about 10000, of
        // which more than 1000 must be inked.
        int area = (int)(box.Value.Width * box.Value.Height / 9f);
        Assert.True(inked > area / 10, $"{key}: only {inked} of {area} sampled pixels inked");
    }

    [Fact]
    public void The_word_page_shows_every_word_picture_with_ink_in_its_card()
    {
        using var page = SKBitmap.Decode(SheetFiles.WithSuffix(run.Path, "-words"));
        var words = ArtLibrary.Load(ContentFolder.Art).WordPictures;
        Assert.True(words.Count >= 73, $"{words.Count} word pictures");
        // Bare cards are collected rather than asserted one by one, so a failure lists them all
        // with their counts.
        var bare = new List<string>();
        for (int i = 0; i < words.Count; i++)
        {
            var box = SKRectI.Round(WordPicturesSheet.PictureBox(i));
            Assert.True(box.Bottom <= page.Height, $"{words[i].Name} lies below the page");
            int inked = Count(page, box, c => c != SKColors.White);
            // Fewer than one sample in twenty counts as bare: a 300 by 300 card needs at least
            // 500.
            if (inked < box.Width * box.Height / 9 / 20)
            {
                bare.Add($"{words[i].Name} ({inked})");
            }
        }

        Assert.Empty(bare);
    }

    [Fact]
    public void Each_pose_of_each_guide_differs_from_its_idle_pose()
    {
        using var page = SKBitmap.Decode(SheetFiles.WithSuffix(run.Path, "-guides"));
        for (int cat = 0; cat < GuideSheet.Cats.Length; cat++)
        {
            var idle = SKRectI.Round(GuideSheet.Cell(cat, 0));
            // Idle must have ink first; against a blank idle cell, any drawn pose would pass as
            // different.
            Assert.True(Count(page, idle, c => c != SheetStyle.CheckLight && c != SheetStyle.CheckDark) > 2000, $"{GuideSheet.Cats[cat]} idle is empty");
            for (int pose = 1; pose < GuideSheet.Poses.Length; pose++)
            {
                var cell = SKRectI.Round(GuideSheet.Cell(cat, pose));
                int differing = 0;
                for (int y = 0; y < idle.Height; y += 3)
                {
                    for (int x = 0; x < idle.Width; x += 3)
                    {
                        // The same offset is read in both cells, so a pose counts as different
                        // only by what changes relative to its cell's corner.
                        differing += page.GetPixel(idle.Left + x, idle.Top + y) == page.GetPixel(cell.Left + x, cell.Top + y) ? 0 : 1;
                    }
                }

                Assert.True(differing > 1000, $"{GuideSheet.Cats[cat]}{GuideSheet.Poses[pose]} looks like idle ({differing} pixels differ)");
            }
        }
    }

    /// <summary>Pixels on a 3-pixel lattice inside <paramref name="area"/> that match <paramref name="ink"/>.</summary>
    private static int Count(SKBitmap page, SKRectI area, Func<SKColor, bool> ink)
    {
        // The area is clipped to the page, so parts outside it add nothing and a box wholly
        // outside gives 0.
        int n = 0;
        for (int y = Math.Max(0, area.Top); y < Math.Min(page.Height, area.Bottom); y += 3)
        {
            for (int x = Math.Max(0, area.Left); x < Math.Min(page.Width, area.Right); x += 3)
            {
                n += ink(page.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
