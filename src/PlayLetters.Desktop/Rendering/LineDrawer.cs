/*
 * Draws lines and trails in window pixels. Each Draw overload projects its points, then fills the
 * point, width and colour buffers that Strip reads to emit quads and discs. Ensure must run before
 * the buffers are written, and since the next call overwrites them, one instance handles one line
 * at a time.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Polylines and trails as segments of blended width and colour with round joins and caps. Points are projected
/// into a reused buffer, so drawing allocates nothing once it has grown.
/// </summary>
internal sealed class LineDrawer
{
    /// <summary>
    /// Parallel arrays: index i is one point in all three, and entries past the current count are
    /// left over from earlier calls.
    /// </summary>
    private Vector2[] _points = new Vector2[64];
    private float[] _widths = new float[64];
    private Color[] _colors = new Color[64];

    public void Draw(LineRenderer line, in ScreenProjection view)
    {
        int n = line.PositionCount;
        if (n == 0)
        {
            return;
        }

        // A loop of 4 points takes 5 entries, the last repeating the first, so Strip draws the
        // closing segment; two points or fewer stay open.
        int count = line.Loop && n > 2 ? n + 1 : n;
        Ensure(count);
        for (int i = 0; i < n; i++)
        {
            _points[i] = view.ToScreen(line.GetWorldPosition(i));
        }

        if (count > n)
        {
            _points[n] = _points[0];
        }

        float total = 0f;
        for (int i = 1; i < count; i++)
        {
            total += Vector2.Distance(_points[i - 1], _points[i]);
        }

        float along = 0f;
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                along += Vector2.Distance(_points[i - 1], _points[i]);
            }

            // Blending follows projected length, not point index; when all points coincide the
            // start values apply.
            float t = total > 0f ? along / total : 0f;
            _widths[i] = (line.StartWidth + ((line.EndWidth - line.StartWidth) * t)) * view.PixelsPerUnit;
            _colors[i] = Rendering.Draw.Premultiplied(Engine.Rendering.Color.Lerp(line.StartColor, line.EndColor, t));
        }

        Strip(count);
    }

    public void Draw(TrailRenderer trail, in ScreenProjection view)
    {
        int n = trail.PointCount;
        if (n == 0)
        {
            return;
        }

        Ensure(n);
        for (int i = 0; i < n; i++)
        {
            // Width and colour follow each point's age, not its distance along the trail.
            float age = trail.AgeFraction(i);
            _points[i] = view.ToScreen(trail.GetPoint(i).Position);
            _widths[i] = trail.WidthAt(age) * view.PixelsPerUnit;
            _colors[i] = Rendering.Draw.Premultiplied(trail.ColorAt(age));
        }

        Strip(n);
    }

    private void Strip(int count)
    {
        for (int i = 1; i < count; i++)
        {
            var a = _points[i - 1];
            var b = _points[i];
            var d = b - a;
            float length = d.Length();
            // Dividing by a near-zero length would spoil the normal; the discs below still mark
            // the point.
            if (length < 1e-3f)
            {
                continue;
            }

            var normal = new Vector2(-d.Y, d.X) / length;
            var na = normal * (_widths[i - 1] * 0.5f);
            var nb = normal * (_widths[i] * 0.5f);
            Rendering.Draw.GradientQuad(a + na, a - na, b - nb, b + nb, _colors[i - 1], _colors[i]);
        }

        // Discs fill the wedges between turning segments and round the ends.
        for (int i = 0; i < count; i++)
        {
            Rendering.Draw.Disc(_points[i], _widths[i] * 0.5f, _colors[i]);
        }
    }

    private void Ensure(int count)
    {
        // All three grow together, so one length check suffices: 65 points give 128 entries, 200
        // give 200.
        if (_points.Length < count)
        {
            int size = Math.Max(count, _points.Length * 2);
            Array.Resize(ref _points, size);
            Array.Resize(ref _widths, size);
            Array.Resize(ref _colors, size);
        }
    }
}
