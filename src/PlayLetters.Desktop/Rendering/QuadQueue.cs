using System.Numerics;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Textured quads held back until the next other primitive or the end of the frame, so that what a later opaque band
/// hides can be left out: going from the top-most quad down, each upright quad loses the rows that bands drawn over it
/// cover across the whole window (one band, or the bands of copies of a layer that meet side by side), and each quad keeps only the box of its texture that shows; then
/// <see cref="Plan"/> says which opaque parts can go first in one unblended batch. Buffers grow and are reused, so a
/// frame allocates nothing.
/// </summary>
internal sealed class QuadQueue
{
    private const int MaxBands = 16;

    /// <summary>How far apart two pieces of band may end and still count as meeting (float error at a seam).</summary>
    private const float Seam = 1e-3f;

    private readonly float[] _bandTop = new float[MaxBands];
    private readonly float[] _bandBottom = new float[MaxBands];

    // Bands short of the window's width, which a neighbour with the same rows may complete.
    private readonly float[] _pieceTop = new float[MaxBands];
    private readonly float[] _pieceBottom = new float[MaxBands];
    private readonly float[] _pieceLeft = new float[MaxBands];
    private readonly float[] _pieceRight = new float[MaxBands];
    private int _pieces;
    private QueuedQuad[] _quads = new QueuedQuad[256];
    private int _bands;

    public int Count { get; private set; }

    public void Add(in QueuedQuad quad)
    {
        if (Count == _quads.Length)
        {
            Array.Resize(ref _quads, Count * 2);
        }

        _quads[Count++] = quad;
    }

    public ref QueuedQuad this[int i] => ref _quads[i];

    public void Clear() => Count = 0;

    /// <summary>Cuts every quad to what shows in a window <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Cut(float width, float height)
    {
        _bands = 0;
        _pieces = 0;
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var q = ref _quads[i];
            Trim(ref q);
            q.BandT0 = q.BandT1 = 0f;
            if (q.S1 <= q.S0 || q.T1 <= q.T0 || !q.IsUpright)
            {
                continue;
            }

            float y0 = q.Tl.Y;
            float dy = q.Bl.Y - q.Tl.Y;
            if (MathF.Abs(dy) < 1e-3f)
            {
                continue;
            }

            // Rows off the window are left out first, so a band down to the window's edge cuts a quad that runs past it.
            float atTop = (0f - y0) / dy;
            float atBottom = (height - y0) / dy;
            q.T0 = Math.Max(q.T0, Math.Min(atTop, atBottom));
            q.T1 = Math.Min(q.T1, Math.Max(atTop, atBottom));

            // Twice, so two bands that meet both cut.
            for (int pass = 0; pass < 2; pass++)
            {
                for (int b = 0; b < _bands; b++)
                {
                    float ta = (_bandTop[b] - y0) / dy;
                    float tb = (_bandBottom[b] - y0) / dy;
                    if (ta > tb)
                    {
                        (ta, tb) = (tb, ta);
                    }

                    if (ta <= q.T0 && tb >= q.T1)
                    {
                        q.T1 = q.T0;
                    }
                    else if (ta <= q.T0 && tb > q.T0)
                    {
                        q.T0 = tb;
                    }
                    else if (ta < q.T1 && tb >= q.T1)
                    {
                        q.T1 = ta;
                    }
                }
            }

            if (q.T1 > q.T0)
            {
                AddBand(ref q, width, height);
            }
        }
    }

    /// <summary>After <see cref="Cut"/>: which rows of each quad go unblended (the opaque band of a picture of at
    /// least 2 % of the window, or a quad opaque all over), and which of those can be drawn before everything else,
    /// because they overlap nothing drawn before them that is not itself drawn first.</summary>
    public void Plan(float width, float height)
    {
        float bigBand = width * height * 0.02f;
        for (int i = 0; i < Count; i++)
        {
            ref var q = ref _quads[i];
            q.OpaqueT0 = q.OpaqueT1 = 0f;
            q.Hoisted = false;
            if (q.T1 <= q.T0 || q.S1 <= q.S0)
            {
                continue;
            }

            q.Bounds(q.T0, q.T1, out q.Min, out q.Max);
            bool hasBand = q.BandT1 > q.BandT0;
            if (hasBand && q.BandT0 <= q.T0 && q.BandT1 >= q.T1)
            {
                (q.OpaqueT0, q.OpaqueT1) = (q.T0, q.T1);
            }
            else if (hasBand && q.Area(q.BandT0, q.BandT1) >= bigBand)
            {
                (q.OpaqueT0, q.OpaqueT1) = (q.BandT0, q.BandT1);
            }
            else
            {
                continue;
            }

            q.Bounds(q.OpaqueT0, q.OpaqueT1, out var min, out var max);
            q.Hoisted = TouchesNothingBefore(i, min, max);
        }
    }

    /// <summary>Whether the box overlaps nothing that quads before <paramref name="index"/> draw blended or in order.</summary>
    private bool TouchesNothingBefore(int index, Vector2 min, Vector2 max)
    {
        for (int j = 0; j < index; j++)
        {
            ref var p = ref _quads[j];
            if (p.T1 <= p.T0 || p.S1 <= p.S0 || !Overlap(min, max, p.Min, p.Max))
            {
                continue;
            }

            if (!p.Hoisted)
            {
                return false;
            }

            // Drawn first itself: only its blended rows above and below count.
            p.Bounds(p.T0, p.OpaqueT0, out var aMin, out var aMax);
            p.Bounds(p.OpaqueT1, p.T1, out var bMin, out var bMax);
            if ((p.OpaqueT0 > p.T0 && Overlap(min, max, aMin, aMax)) || (p.T1 > p.OpaqueT1 && Overlap(min, max, bMin, bMax)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Boxes that share any area; ones that only meet at an edge share no pixel.</summary>
    private static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax)
    {
        const float Touch = 1e-3f;
        return aMin.X < bMax.X - Touch && bMin.X < aMax.X - Touch && aMin.Y < bMax.Y - Touch && bMin.Y < aMax.Y - Touch;
    }

    /// <summary>Keeps the part of the quad whose texture shows anything.</summary>
    private static void Trim(ref QueuedQuad q)
    {
        var c = q.Coverage;
        Range(c.U0, c.U1, q.U0, q.U1, out q.S0, out q.S1);
        Range(c.V0, c.V1, q.V0, q.V1, out q.T0, out q.T1);
    }

    /// <summary>Where the opaque band of an upright, untinted-alpha quad lies, and, when it spans the window's width, a
    /// band of window rows that hides whatever was drawn there before.</summary>
    private void AddBand(ref QueuedQuad q, float width, float height)
    {
        var c = q.Coverage;
        if (!c.HasOpaqueBand || q.Color.A != 255)
        {
            return;
        }

        Range(c.OpaqueV0, c.OpaqueV1, q.V0, q.V1, out float t0, out float t1);
        t0 = Math.Max(t0, q.T0);
        t1 = Math.Min(t1, q.T1);
        if (t1 <= t0)
        {
            return;
        }

        q.BandT0 = t0;
        q.BandT1 = t1;
        if (!q.IsUpright || !(c.U0 <= 0f || q.S0 <= 0f) || !(c.U1 >= 1f || q.S1 >= 1f))
        {
            return;
        }

        float ya = q.At(0f, t0).Y;
        float yb = q.At(0f, t1).Y;
        float top = Math.Clamp(MathF.Ceiling(Math.Min(ya, yb)), 0f, height);
        float bottom = Math.Clamp(MathF.Floor(Math.Max(ya, yb)), 0f, height);
        float left = Math.Min(q.Tl.X, q.Tr.X);
        float right = Math.Max(q.Tl.X, q.Tr.X);
        if (bottom <= top)
        {
            return;
        }

        // The copies of a layer side by side each fall short of the window; together their bands cross it.
        for (int b = 0; b < _pieces; b++)
        {
            if (_pieceTop[b] == top && _pieceBottom[b] == bottom && left <= _pieceRight[b] + Seam && right >= _pieceLeft[b] - Seam)
            {
                left = Math.Min(left, _pieceLeft[b]);
                right = Math.Max(right, _pieceRight[b]);
                _pieces--;
                (_pieceTop[b], _pieceBottom[b], _pieceLeft[b], _pieceRight[b]) = (_pieceTop[_pieces], _pieceBottom[_pieces], _pieceLeft[_pieces], _pieceRight[_pieces]);
                b = -1;
            }
        }

        if (left <= 0f && right >= width)
        {
            if (_bands < MaxBands)
            {
                _bandTop[_bands] = top;
                _bandBottom[_bands] = bottom;
                _bands++;
            }

            return;
        }

        if (_pieces < MaxBands)
        {
            (_pieceTop[_pieces], _pieceBottom[_pieces], _pieceLeft[_pieces], _pieceRight[_pieces]) = (top, bottom, left, right);
            _pieces++;
        }
    }

    /// <summary>The quad parameter range (0..1) over which texture coordinates a0..a1 run, for a quad that runs from
    /// <paramref name="from"/> to <paramref name="to"/> (either way round).</summary>
    public static void Range(float a0, float a1, float from, float to, out float p0, out float p1)
    {
        float span = to - from;
        if (MathF.Abs(span) < 1e-6f)
        {
            p0 = 0f;
            p1 = 1f;
            return;
        }

        float x = (a0 - from) / span;
        float y = (a1 - from) / span;
        p0 = Math.Clamp(Math.Min(x, y), 0f, 1f);
        p1 = Math.Clamp(Math.Max(x, y), 0f, 1f);
    }
}
