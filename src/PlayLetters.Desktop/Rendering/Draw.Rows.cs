using Raylib_cs;

namespace PlayLetters.Desktop.Rendering;

/// <summary>Pictures of one colour a row (<see cref="RowGradient"/>), drawn as interpolated colour.</summary>
internal static partial class Draw
{
    /// <summary>Rows t0..t1 of a picture that is one colour a row, as quads from knot to knot of its colours, drawn
    /// with the colour-only shader; above the first knot and below the last the colour holds.</summary>
    private static void EmitRows(in QueuedQuad q, float[] rows, float s0, float s1, float t0, float t1, bool opaque)
    {
        SetOpaque(opaque);
        UseColour(true);
        _plain = PlainSlot();
        int knots = rows.Length / RowGradient.Stride;
        for (int k = -1; k < knots; k++)
        {
            // Knot k to knot k + 1, the ends running on to the picture's edges.
            float va = k < 0 ? 0f : rows[k * RowGradient.Stride];
            float vb = k + 1 >= knots ? 1f : rows[(k + 1) * RowGradient.Stride];
            QuadQueue.Range(va, vb, q.V0, q.V1, out float ta, out float tb);
            ta = Math.Max(ta, t0);
            tb = Math.Min(tb, t1);
            if (tb <= ta)
            {
                continue;
            }

            var tl = q.At(s0, ta);
            var tr = q.At(s1, ta);
            var bl = q.At(s0, tb);
            var br = q.At(s1, tb);
            float minY = Math.Min(tl.Y, bl.Y);
            float maxY = Math.Max(tl.Y, bl.Y);
            float minX = Math.Min(tl.X, tr.X);
            float maxX = Math.Max(tl.X, tr.X);
            if (maxX <= 0f || maxY <= 0f || minX >= _width || minY >= _height)
            {
                continue;
            }

            var ca = RowColour(rows, knots, q.V0 + ((q.V1 - q.V0) * ta), q.Color);
            var cb = RowColour(rows, knots, q.V0 + ((q.V1 - q.V0) * tb), q.Color);
            Use(_plain.TextureId, DrawMode.Quads, 4);
            CountPixels(minX, minY, maxX, maxY, opaque);

            Counters.Quads++;
            Rlgl.Begin(DrawMode.Quads);
            Strip(tl, tr, br, bl, ca, ca, cb, cb);
            Rlgl.End();
        }
    }

    /// <summary>The picture's colour at v, times the tint (both premultiplied).</summary>
    private static Color RowColour(float[] rows, int knots, float v, Color tint)
    {
        int k = 0;
        while (k + 1 < knots && rows[(k + 1) * RowGradient.Stride] <= v)
        {
            k++;
        }

        int a = k * RowGradient.Stride;
        int b = Math.Min(k + 1, knots - 1) * RowGradient.Stride;
        float span = rows[b] - rows[a];
        float t = span > 0f ? Math.Clamp((v - rows[a]) / span, 0f, 1f) : 0f;
        return new Color(
            Mix(rows[a + 1], rows[b + 1], t, tint.R),
            Mix(rows[a + 2], rows[b + 2], t, tint.G),
            Mix(rows[a + 3], rows[b + 3], t, tint.B),
            Mix(rows[a + 4], rows[b + 4], t, tint.A));
    }

    private static byte Mix(float from, float to, float t, byte tint) => (byte)MathF.Round(Math.Clamp((from + ((to - from) * t)) * tint / 255f, 0f, 255f));

    /// <summary>The colour-only shader on or off; a change ends the batch in hand.</summary>
    private static void UseColour(bool on)
    {
        if (on == _colourOn || !_hasShaders)
        {
            return;
        }

        Raylib.BeginShaderMode(on ? _colour : _textured);

        _colourOn = on;
        _texture = NoTexture;
    }
}
