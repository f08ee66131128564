using SkiaSharp;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Where a raster has anything to show, in texture coordinates (0..1, v down): the box of its visible pixels, kept a
/// texel wide so filtering at the edge is as before, and the longest band of rows that are fully opaque from edge to
/// edge, pulled in a texel so filtering never mixes in a see-through neighbour. The renderer draws only the box, and
/// the band without blending, and leaves out what such a band hides below it.
/// </summary>
internal readonly record struct PictureCoverage(float U0, float V0, float U1, float V1, float OpaqueV0, float OpaqueV1)
{
    /// <summary>Columns of equal width the raster is split into for <see cref="Strips"/>.</summary>
    public const int StripCount = 16;

    /// <summary>For each of <see cref="StripCount"/> columns of the raster, the rows (v0, v1) with anything to show in
    /// it, kept a texel wide as the box is; v0 = v1 for a column with nothing. Null when not measured. A big sparse
    /// picture (clouds, a row of trees) is drawn column by column, each only where it shows.</summary>
    public float[]? Strips { get; init; }

    /// <summary>For a picture whose every row is one colour, its colours down it (<see cref="RowGradient"/>); null
    /// otherwise.</summary>
    public float[]? Rows { get; init; }

    public static readonly PictureCoverage Full = new(0f, 0f, 1f, 1f, 0f, 1f);

    public static readonly PictureCoverage Whole = new(0f, 0f, 1f, 1f, 0f, 0f);

    public bool HasOpaqueBand => OpaqueV1 > OpaqueV0;

    public bool IsEmpty => U1 <= U0 || V1 <= V0;

    /// <summary>Reads the alpha of a premultiplied RGBA bitmap.</summary>
    public static unsafe PictureCoverage Measure(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        int w = bitmap.Width;
        int h = bitmap.Height;
        int stride = bitmap.RowBytes;
        byte* pixels = (byte*)bitmap.GetPixels();
        if (pixels is null || w == 0 || h == 0 || bitmap.BytesPerPixel != 4)
        {
            return Whole;
        }

        int left = w, right = -1, top = h, bottom = -1;
        int bestStart = 0, bestLength = 0, runStart = 0, runLength = 0;
        var rowColors = h <= RasterSize.Max ? new uint[h] : null;
        bool rowsUniform = rowColors is not null;
        Span<int> stripTop = stackalloc int[StripCount];
        Span<int> stripBottom = stackalloc int[StripCount];
        stripTop.Fill(h);
        stripBottom.Fill(-1);
        for (int y = 0; y < h; y++)
        {
            byte* alpha = pixels + (y * stride) + 3;
            if (rowsUniform)
            {
                uint* row = (uint*)(pixels + (y * stride));
                for (int x = 1; x < w && rowsUniform; x++)
                {
                    rowsUniform = row[x] == row[0];
                }

                rowColors![y] = row[0];
            }

            int first = -1, last = -1;
            bool opaque = true;
            for (int x = 0; x < w; x++)
            {
                byte a = alpha[x * 4];
                if (a != 0)
                {
                    if (first < 0)
                    {
                        first = x;
                    }

                    last = x;
                    // Filtering at a column's edge reads its neighbour's first texel too.
                    for (int n = Math.Max(0, x - 1); n <= Math.Min(w - 1, x + 1); n++)
                    {
                        int strip = n * StripCount / w;
                        stripTop[strip] = Math.Min(stripTop[strip], y);
                        stripBottom[strip] = Math.Max(stripBottom[strip], y);
                    }
                }

                opaque &= a == 255;
            }

            if (first >= 0)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, last);
                top = Math.Min(top, y);
                bottom = y;
            }

            runStart = opaque ? (runLength == 0 ? y : runStart) : 0;
            runLength = opaque ? runLength + 1 : 0;
            if (runLength > bestLength)
            {
                bestStart = runStart;
                bestLength = runLength;
            }
        }

        var strips = new float[2 * StripCount];
        for (int i = 0; i < StripCount; i++)
        {
            if (stripBottom[i] >= 0)
            {
                strips[2 * i] = Math.Max(0, stripTop[i] - 1) / (float)h;
                strips[(2 * i) + 1] = Math.Min(h, stripBottom[i] + 2) / (float)h;
            }
        }

        if (right < 0)
        {
            return new PictureCoverage(0f, 0f, 0f, 0f, 0f, 0f);
        }

        // A texel of margin round the visible box, a texel pulled in on the opaque band.
        float u0 = Math.Max(0, left - 1) / (float)w;
        float u1 = Math.Min(w, right + 2) / (float)w;
        float v0 = Math.Max(0, top - 1) / (float)h;
        float v1 = Math.Min(h, bottom + 2) / (float)h;
        int bandTop = bestStart == 0 ? 0 : bestStart + 1;
        int bandBottom = bestStart + bestLength == h ? h : bestStart + bestLength - 1;
        var rows = rowsUniform ? RowGradient.Fit(rowColors) : null;
        return bandBottom - bandTop <= 0
            ? new PictureCoverage(u0, v0, u1, v1, 0f, 0f) { Strips = strips, Rows = rows }
            : new PictureCoverage(u0, v0, u1, v1, bandTop / (float)h, bandBottom / (float)h) { Strips = strips, Rows = rows };
    }
}
