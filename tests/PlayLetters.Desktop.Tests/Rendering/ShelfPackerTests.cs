/*
 * Checks ShelfPacker, which places rectangles in rows across a fixed page, for overlap, reuse of
 * freed gaps and its choice of shelf. Tests call TryPlace and, where they give room back, pass the
 * placed rectangle to Free. The exact positions asserted depend on the order of the calls, so
 * moving a placement changes what the later ones should find.
 */
using PlayLetters.Desktop.Rendering;

namespace PlayLetters.Desktop.Tests.Rendering;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Rectangles_of_mixed_sizes_land_inside_the_page_and_never_overlap_until_it_is_full()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<PackedRect>();
        // Glyph-, icon- and layer-like sizes in a fixed order, as a screen's art arrives.
        int[][] sizes = [[12, 20], [60, 60], [250, 40], [13, 21], [30, 30], [61, 58], [5, 5], [100, 17], [12, 20], [200, 90]];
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

        // Refused requests must leave Count alone, so it equals the number of successes.
        Assert.Equal(placed.Count, packer.Count);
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
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void A_freed_rectangle_leaves_a_gap_that_is_given_out_again_and_an_empty_page_starts_over()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(40, 20, out var a));
        Assert.True(packer.TryPlace(40, 20, out var b));
        Assert.True(packer.TryPlace(20, 20, out var c));
        // The first shelf takes 20 of the 100 rows, so 80 are left and a height of 81 misses by
        // one.
        Assert.False(packer.TryPlace(100, 81, out _));

        packer.Free(b);
        // b left columns 40 to 80 free; d takes 30 of them and is two rows lower than the shelf,
        // which is allowed.
        Assert.True(packer.TryPlace(30, 18, out var d));
        Assert.Equal((b.X, b.Y), (d.X, d.Y));
        // The leftover 10 columns of the gap join the rest of the shelf once c goes.
        packer.Free(c);
        // Columns 70 to 80 left by d and 80 to 100 left by c make exactly 30, so this fits only if
        // the two gaps were joined.
        Assert.True(packer.TryPlace(30, 20, out var e));
        Assert.Equal((70, 0), (e.X, e.Y));

        foreach (var r in new[] { a, d, e })
        {
            packer.Free(r);
        }

        Assert.Equal(0, packer.Count);
        Assert.True(packer.TryPlace(100, 100, out var whole));
        // A full-page rectangle fits only if the old 20-row shelf is gone, not merely empty.
        Assert.Equal(new PackedRect(0, 0, 100, 100), whole);
    }

    [Fact]
    public void A_low_rectangle_opens_its_own_shelf_while_there_is_room_and_takes_a_tall_one_only_when_the_page_is_full()
    {
        var packer = new ShelfPacker(100, 60);
        // Opens a shelf of 40 rows, with 50 columns still free beside this rectangle and 20 rows
        // free below.
        Assert.True(packer.TryPlace(50, 40, out _));
        Assert.True(packer.TryPlace(10, 10, out var low));
        Assert.Equal(40, low.Y);
        // No room below for a shelf of 20 rows, and no shelf with 100 columns free.
        Assert.False(packer.TryPlace(100, 20, out _));
        // Only 10 rows are left under the low shelf, too few for 15, so the free columns of the
        // tall shelf are used although 25 rows above it go unused.
        Assert.True(packer.TryPlace(40, 15, out var squeezed));
        Assert.Equal((50, 0), (squeezed.X, squeezed.Y));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    public void Nothing_empty_or_larger_than_the_page_is_placed(int w, int h)
    {
        var packer = new ShelfPacker(100, 100);
        Assert.False(packer.TryPlace(w, h, out _));
        Assert.Equal(0, packer.Count);
    }
}
