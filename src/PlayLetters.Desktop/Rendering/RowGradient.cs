namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// A picture whose every row is one colour (a sky), as knots down it: v (0..1, row centres) and a premultiplied
/// colour (0..255 a channel), so that straight lines between knots give every row within one level of its raster. The
/// renderer then draws it as a few quads of interpolated colour, without reading the texture, which costs a
/// software GL about a third as much a pixel.
/// </summary>
internal static class RowGradient
{
    /// <summary>Floats a knot takes: v, r, g, b, a.</summary>
    public const int Stride = 5;

    private const float Tolerance = 1f;

    /// <summary>The knots for rows of colours (RGBA premultiplied, packed R in the low byte), or null when the rows
    /// need more than <paramref name="maxKnots"/> knots.</summary>
    public static float[]? Fit(ReadOnlySpan<uint> rows, int maxKnots = 32)
    {
        int h = rows.Length;
        if (h == 0)
        {
            return null;
        }

        Span<int> knots = stackalloc int[maxKnots];
        int count = 0;
        knots[count++] = 0;
        int start = 0;
        while (start < h - 1)
        {
            int end = start + 1;
            while (end + 1 < h && Fits(rows, start, end + 1))
            {
                end++;
            }

            if (count == maxKnots)
            {
                return null;
            }

            knots[count++] = end;
            start = end;
        }

        var result = new float[count * Stride];
        for (int k = 0; k < count; k++)
        {
            uint c = rows[knots[k]];
            result[(k * Stride) + 0] = (knots[k] + 0.5f) / h;
            result[(k * Stride) + 1] = c & 0xFF;
            result[(k * Stride) + 2] = (c >> 8) & 0xFF;
            result[(k * Stride) + 3] = (c >> 16) & 0xFF;
            result[(k * Stride) + 4] = c >> 24;
        }

        return result;
    }

    /// <summary>Whether the straight line from row a to row b passes within the tolerance of every row between.</summary>
    private static bool Fits(ReadOnlySpan<uint> rows, int a, int b)
    {
        uint ca = rows[a];
        uint cb = rows[b];
        for (int y = a + 1; y < b; y++)
        {
            float t = (y - a) / (float)(b - a);
            uint c = rows[y];
            for (int shift = 0; shift < 32; shift += 8)
            {
                float from = (ca >> shift) & 0xFF;
                float to = (cb >> shift) & 0xFF;
                float want = (c >> shift) & 0xFF;
                if (MathF.Abs(from + ((to - from) * t) - want) > Tolerance)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
