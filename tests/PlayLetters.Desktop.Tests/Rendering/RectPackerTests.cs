/*
 * Checks that RectPacker hands out parts of one fixed page without overlap, joins freed parts
 * again and wastes little room. Each test builds its own packer, so no state passes between them.
 * TryPlace tells by its result whether a rectangle fitted and gives its place in the out value;
 * Free takes that value back, so a test keeps the rectangles it means to return. Count and
 * UsedArea show whether the packer's own books agree.
 */
using PlayLetters.Desktop.Rendering;

namespace PlayLetters.Desktop.Tests.Rendering;

public sealed class RectPackerTests
{
    [Fact]
    public void Rectangles_of_mixed_sizes_land_inside_the_page_and_never_overlap_until_it_is_full()
    {
        var packer = new RectPacker(256, 256);
        var placed = new List<PackedRect>();
        // Glyph-, icon- and layer-like sizes in a fixed order, as a screen's art arrives.
        int[][] sizes = [[12, 20], [60, 60], [250, 40], [13, 21], [30, 30], [61, 58], [5, 5], [100, 17], [12, 20], [200, 90]];
        // One round asks for 38516 of the page's 65536 pixels, so twenty rounds ask for nearly
        // twelve times what fits and refusals must come.
        for (int round = 0; round < 20; round++)
        {
            foreach (int[] s in sizes)
            {
                if (packer.TryPlace(s[0], s[1], out var r))
                {
                    Assert.Equal((s[0], s[1]), (r.Width, r.Height));
                    placed.Add(r);
                }
            }
        }

        Assert.Equal(placed.Count, packer.Count);
        // Without this a packer that refused nearly everything would pass the bounds and overlap
        // checks below.
        Assert.True(placed.Count > 20, $"only {placed.Count} placed");
        foreach (var r in placed)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= 256 && r.Y + r.Height <= 256, r.ToString());
        }

        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // The far edge is exclusive, so neighbours may touch: x 0 with width 12 ends where
                // a rectangle at x 12 begins.
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void A_freed_rectangle_is_given_out_again_and_an_empty_page_starts_over_whole()
    {
        var packer = new RectPacker(100, 100);
        Assert.True(packer.TryPlace(60, 60, out var a));
        Assert.True(packer.TryPlace(40, 100, out var b));
        Assert.True(packer.TryPlace(60, 40, out var c));
        Assert.Equal(new[] { new PackedRect(0, 0, 60, 60), new PackedRect(60, 0, 40, 100), new PackedRect(0, 60, 60, 40) }, new[] { a, b, c });
        // The three areas, 3600 + 4000 + 2400, make up the whole 10000, so not even one pixel may
        // be found.
        Assert.False(packer.TryPlace(1, 1, out _));

        packer.Free(b);
        Assert.True(packer.TryPlace(30, 90, out var d));
        Assert.Equal((60, 0), (d.X, d.Y));
        // c and a go back and join what is free beside them: a 60-wide column, then the whole left part.
        packer.Free(c);
        packer.Free(a);
        Assert.True(packer.TryPlace(60, 100, out var e));
        Assert.Equal((0, 0), (e.X, e.Y));

        packer.Free(d);
        packer.Free(e);
        Assert.Equal((0, 0L), (packer.Count, packer.UsedArea));
        Assert.True(packer.TryPlace(100, 100, out var whole));
        Assert.Equal(new PackedRect(0, 0, 100, 100), whole);
    }

    /// <summary>A screen's art in the order it arrives: wide layers, tiles, labels and glyph cells of one text size. A
    /// packer that wastes the page (a shelf per height, say) fills well under half of it.</summary>
    [Fact]
    public void A_screens_mix_of_art_fills_most_of_the_page_before_it_is_refused()
    {
        var packer = new RectPacker(1024, 512);
        int[][] sizes = [[702, 152], [102, 102], [22, 34], [26, 34], [112, 27], [16, 34], [702, 122], [82, 82], [30, 34]];
        int refusals = 0;
        // The run ends only after nine refusals in a row, one for each size. A success resets the
        // count, because a page too full for a wide layer may still take a glyph cell.
        for (int i = 0; refusals < sizes.Length; i++)
        {
            int[] s = sizes[i % sizes.Length];
            refusals = packer.TryPlace(s[0], s[1], out _) ? 0 : refusals + 1;
        }

        double filled = packer.UsedArea / (1024.0 * 512.0);
        Assert.True(filled > 0.8, $"only {filled:P0} of the page filled");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    public void Nothing_empty_or_larger_than_the_page_is_placed(int w, int h)
    {
        var packer = new RectPacker(100, 100);
        Assert.False(packer.TryPlace(w, h, out _));
        Assert.Equal(0, packer.Count);
    }
}
