using System.Numerics;
using PlayLetters.Engine.Paths;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The nearest point to a finger on one stretch of a stroke only. A held touch is read from the best progress so
/// far to a little past it, so a finger that lands where a round letter nearly closes, or where a bar starts
/// beside a bowl, cannot jump ahead along the stroke.
/// </summary>
public static class PathStretch
{
    /// <summary>How far along <paramref name="path"/> its nearest point to <paramref name="point"/> lies, looking
    /// only between <paramref name="from"/> and <paramref name="to"/> (distances along the path).</summary>
    public static float ClosestDistance(VertexPath path, Vector3 point, float from, float to, out Vector3 closest)
    {
        ArgumentNullException.ThrowIfNull(path);
        from = Math.Clamp(from, 0f, path.Length);
        to = Math.Clamp(to, from, path.Length);
        float bestAlong = from;
        closest = path.GetPointAtDistance(from, EndOfPath.Stop);
        float best = Vector3.DistanceSquared(point, closest);
        for (int k = 0; k < path.VertexCount - 1; k++)
        {
            float start = path.GetCumulativeLength(k);
            float end = path.GetCumulativeLength(k + 1);
            if (end < from || start > to || end <= start)
            {
                continue;
            }

            var a = path.GetVertex(k);
            var ab = path.GetVertex(k + 1) - a;
            float lo = Math.Max(0f, (from - start) / (end - start));
            float hi = Math.Min(1f, (to - start) / (end - start));
            float u = Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), lo, hi);
            var p = a + (ab * u);
            float d = Vector3.DistanceSquared(point, p);
            if (d < best)
            {
                best = d;
                closest = p;
                bestAlong = u >= 1f ? end : start + ((end - start) * u);
            }
        }

        return bestAlong;
    }
}
