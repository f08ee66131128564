using PlayLetters.Desktop.Rendering;
using SkiaSharp;

namespace PlayLetters.Desktop.Tests.Rendering;

public sealed class PictureCoverageTests
{
    [Fact]
    public void A_picture_with_a_clear_rim_is_cut_to_its_box_with_a_texel_spare_and_its_solid_rows_found()
    {
        // 10 × 10: clear everywhere but x 2..7, y 3..8; rows 5..7 of it solid across the whole width.
        using var bitmap = Bitmap(10, 10, (x, y) => y >= 5 && y <= 7 ? (byte)255 : x >= 2 && x <= 7 && y >= 3 && y <= 8 ? (byte)128 : (byte)0);

        var c = PictureCoverage.Measure(bitmap);

        Assert.Equal((0f, 0.2f, 1f, 1f), (c.U0, c.V0, c.U1, c.V1));
        // Solid rows 5..7 (texture v 0.5..0.8), pulled in a texel each side: 0.6..0.7.
        Assert.True(c.HasOpaqueBand);
        Assert.Equal(0.6f, c.OpaqueV0, 4);
        Assert.Equal(0.7f, c.OpaqueV1, 4);
    }

    [Fact]
    public void A_picture_with_a_few_clear_pixels_is_kept_whole_and_has_no_solid_band_through_them()
    {
        using var bitmap = Bitmap(8, 8, (x, y) => (x + y) % 3 == 0 ? (byte)0 : (byte)255);

        var c = PictureCoverage.Measure(bitmap);

        Assert.Equal((0f, 0f, 1f, 1f), (c.U0, c.V0, c.U1, c.V1));
        Assert.False(c.HasOpaqueBand);
    }

    [Fact]
    public void A_solid_picture_is_opaque_edge_to_edge_and_a_clear_one_shows_nothing()
    {
        using var solid = Bitmap(6, 4, (_, _) => 255);
        using var clear = Bitmap(6, 4, (_, _) => 0);

        Assert.Equal(PictureCoverage.Full, PictureCoverage.Measure(solid) with { Strips = null, Rows = null });
        Assert.True(PictureCoverage.Measure(clear).IsEmpty);
    }

    /// <summary>Two clouds, one high on the left, one low on the right: each column shows only their rows, with a
    /// texel spare above and below and one column spare each side, as filtering reads them; the sky between is empty.</summary>
    [Fact]
    public void Each_column_of_a_sparse_picture_keeps_only_the_rows_that_show_in_it()
    {
        using var bitmap = Bitmap(PictureCoverage.StripCount, 10, (x, y) => (x <= 3 && y is 1 or 2) || (x is >= 10 and <= 12 && y is >= 6 and <= 8) ? (byte)200 : (byte)0);

        var strips = PictureCoverage.Measure(bitmap).Strips!;

        var rows = Enumerable.Range(0, PictureCoverage.StripCount).Select(i => (MathF.Round(strips[2 * i], 3), MathF.Round(strips[(2 * i) + 1], 3))).ToArray();
        var high = (0f, 0.4f);
        var low = (0.5f, 1f);
        var none = (0f, 0f);
        Assert.Equal(new[] { high, high, high, high, high, none, none, none, none, low, low, low, low, low, none, none }, rows);
    }

    [Fact]
    public void Rows_of_one_colour_each_are_kept_as_knots_and_one_odd_pixel_keeps_the_picture_a_texture()
    {
        using var ramp = Bitmap(5, 40, (_, y) => (byte)(255 - (y * 4)));
        using var spoilt = Bitmap(5, 40, (x, y) => x == 3 && y == 20 ? (byte)7 : (byte)(255 - (y * 4)));

        var rows = PictureCoverage.Measure(ramp).Rows;

        // The rows go premultiplied, a curve: a few knots, far fewer than rows.
        Assert.NotNull(rows);
        Assert.InRange(rows.Length / RowGradient.Stride, 2, 10);
        Assert.Null(PictureCoverage.Measure(spoilt).Rows);
    }

    private static SKBitmap Bitmap(int w, int h, Func<int, int, byte> alpha)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte a = alpha(x, y);
                bitmap.SetPixel(x, y, new SKColor(a, a, a, a));
            }
        }

        return bitmap;
    }
}
