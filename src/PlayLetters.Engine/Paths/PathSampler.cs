/*
 * Turns a Bézier path into the world-space points of a polyline. Sample takes the pieces in order:
 * Flatten fills two lists with a fine polyline and its running lengths, and Sample walks those
 * lengths to place points at equal steps. The lists are reused, so a piece must be finished before
 * the next Flatten call. A piece adds only points after its own start, which keeps joins from
 * appearing twice.
 */
using System.Numerics;

namespace PlayLetters.Engine.Paths;

/// <summary>Places a Bézier path in the world and walks each piece at even steps of arc length.</summary>
internal static class PathSampler
{
    private const int MaxFineSteps = 4096;

    public static List<Vector3> Sample(BezierPath path, Matrix4x4 localToWorld, float spacing)
    {
        ArgumentNullException.ThrowIfNull(path);
        spacing = float.IsFinite(spacing) && spacing > 1e-4f ? spacing : 0.05f;
        var points = new List<Vector3>();
        var fine = new List<Vector3>();
        var fineLengths = new List<float>();
        points.Add(Place(path[0].Start, localToWorld));
        for (int s = 0; s < path.SegmentCount; s++)
        {
            var segment = path[s];
            Flatten(segment, localToWorld, spacing, fine, fineLengths);
            float length = fineLengths[^1];
            if (length <= 1e-6f)
            {
                continue;
            }

            // Rounds up, so steps are no longer than the spacing, give or take the tolerance:
            // length 1 at spacing 0.3 gives 4 steps of 0.25. The small subtraction stops rounding
            // noise adding a step, so a ratio of 10.0001 stays at 10.
            int steps = Math.Max(1, (int)MathF.Ceiling((length / spacing) - 1e-3f));
            int k = 1;
            for (int j = 1; j < steps; j++)
            {
                float target = length * j / steps;
                // Targets only grow within a piece, so k never has to go back.
                while (fineLengths[k] < target)
                {
                    k++;
                }

                float span = fineLengths[k] - fineLengths[k - 1];
                float u = span > 0f ? (target - fineLengths[k - 1]) / span : 0f;
                points.Add(Vector3.Lerp(fine[k - 1], fine[k], u));
            }

            // Each piece ends on its exact end point, so corners and joins are kept.
            points.Add(fine[^1]);
        }

        // When no piece has any length, the start is repeated because VertexPath rejects fewer
        // than two points.
        if (points.Count < 2)
        {
            points.Add(points[0]);
        }

        return points;
    }

    private static void Flatten(CubicSegment segment, Matrix4x4 m, float spacing, List<Vector3> fine, List<float> lengths)
    {
        fine.Clear();
        lengths.Clear();
        // Measured after placement, so the object's scale counts. A hull of 2 at spacing 0.5 gives
        // 64 fine steps.
        float hull = Vector3.Distance(Place(segment.Start, m), Place(segment.Control1, m))
            + Vector3.Distance(Place(segment.Control1, m), Place(segment.Control2, m))
            + Vector3.Distance(Place(segment.Control2, m), Place(segment.End, m));

        // Much finer than the spacing, so the arc length the even steps are measured on is close to the curve's.
        int n = Math.Clamp((int)MathF.Ceiling(hull / spacing * 16f), 16, MaxFineSteps);
        var previous = Place(segment.Start, m);
        fine.Add(previous);
        lengths.Add(0f);
        for (int i = 1; i <= n; i++)
        {
            var p = i == n ? Place(segment.End, m) : Place(segment.Evaluate(i / (float)n), m);
            fine.Add(p);
            lengths.Add(lengths[^1] + Vector3.Distance(previous, p));
            previous = p;
        }
    }

    private static Vector3 Place(Vector2 p, Matrix4x4 m) => Vector3.Transform(new Vector3(p, 0f), m);
}
