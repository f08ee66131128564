using System.Collections.ObjectModel;
using System.Numerics;

namespace PlayLetters.Engine.Paths;

/// <summary>
/// A path sampled into a polyline in world space, with the length walked so far at each vertex. Every query is
/// about that polyline (not the curve it came from) and allocates nothing.
/// </summary>
public sealed class VertexPath
{
    private readonly Vector3[] _vertices;
    private readonly float[] _cumulative;

    /// <summary>A polyline through the given points (at least two).</summary>
    public VertexPath(IReadOnlyList<Vector3> points, bool isClosed = false)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2)
        {
            throw new ArgumentException("A vertex path needs at least two points.", nameof(points));
        }

        _vertices = new Vector3[points.Count];
        _cumulative = new float[points.Count];
        for (int i = 0; i < _vertices.Length; i++)
        {
            _vertices[i] = points[i];
            if (i > 0)
            {
                _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(_vertices[i - 1], _vertices[i]);
            }
        }

        Length = _cumulative[^1];
        IsClosed = isClosed;
        CumulativeLengths = Array.AsReadOnly(_cumulative);
    }

    public int VertexCount => _vertices.Length;

    /// <summary>Total length of the polyline through the vertices.</summary>
    public float Length { get; }

    public bool IsClosed { get; }

    /// <summary>One per vertex: 0 at the first, <see cref="Length"/> at the last, never decreasing.</summary>
    public ReadOnlyCollection<float> CumulativeLengths { get; }

    /// <summary>Samples <paramref name="path"/> placed by <paramref name="localToWorld"/>, with vertices about
    /// <paramref name="spacing"/> world units apart. Every piece's ends are vertices, so corners stay sharp.</summary>
    public static VertexPath Sample(BezierPath path, Matrix4x4 localToWorld, float spacing) =>
        new(PathSampler.Sample(path, localToWorld, spacing), path.IsClosed);

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not a vertex.</exception>
    public Vector3 GetVertex(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _vertices.Length);
        return _vertices[index];
    }

    public float GetCumulativeLength(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _vertices.Length);
        return _cumulative[index];
    }

    /// <summary>
    /// The point <paramref name="distance"/> along the polyline. Under <see cref="EndOfPath.Loop"/> the share of the
    /// length is brought into [0, 1) (so the full length gives vertex 0, and a negative distance counts back from
    /// the end); the point lies between the two vertices whose shares enclose it.
    /// </summary>
    public Vector3 GetPointAtDistance(float distance, EndOfPath end = EndOfPath.Loop)
    {
        if (!(Length > 0f))
        {
            return _vertices[0];
        }

        float t = distance / Length;
        if (end == EndOfPath.Loop)
        {
            if (t < 0f)
            {
                t += MathF.Ceiling(-t);
            }

            t %= 1f;
        }
        else
        {
            t = Math.Clamp(t, 0f, 1f);
        }

        return PointAtShare(t);
    }

    /// <summary>The nearest point of the polyline to a world point.</summary>
    public Vector3 GetClosestPointOnPath(Vector3 point)
    {
        FindClosest(point, out int segment, out float along);
        return Vector3.Lerp(_vertices[segment], _vertices[segment + 1], along);
    }

    /// <summary>How far along the polyline its nearest point to <paramref name="point"/> lies.</summary>
    public float GetClosestDistanceAlongPath(Vector3 point)
    {
        FindClosest(point, out int segment, out float along);
        return _cumulative[segment] + ((_cumulative[segment + 1] - _cumulative[segment]) * along);
    }

    /// <summary>Progress from <paramref name="start"/> to <paramref name="end"/>: the distance along the path of
    /// the nearest point to end, less that of start. Negative when end lies before start.</summary>
    public float DistanceOnPath(Vector3 start, Vector3 end) =>
        GetClosestDistanceAlongPath(end) - GetClosestDistanceAlongPath(start);

    private Vector3 PointAtShare(float t)
    {
        float target = t * Length;

        // The last vertex whose length is at or below the target starts the enclosing piece.
        int lo = 0, hi = _cumulative.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >>> 1;
            if (_cumulative[mid] <= target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        float a = _cumulative[lo] / Length;
        float b = _cumulative[hi] / Length;
        float u = b > a ? Math.Clamp((t - a) / (b - a), 0f, 1f) : 0f;
        return Vector3.Lerp(_vertices[lo], _vertices[hi], u);
    }

    private void FindClosest(Vector3 point, out int segment, out float along)
    {
        segment = 0;
        along = 0f;
        float best = float.PositiveInfinity;
        for (int i = 0; i < _vertices.Length - 1; i++)
        {
            var a = _vertices[i];
            var ab = _vertices[i + 1] - a;
            float lengthSq = ab.LengthSquared();
            float u = lengthSq > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / lengthSq, 0f, 1f) : 0f;
            float d = Vector3.DistanceSquared(point, a + (ab * u));
            if (d < best)
            {
                best = d;
                segment = i;
                along = u;
            }
        }
    }
}
