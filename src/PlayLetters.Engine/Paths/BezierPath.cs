namespace PlayLetters.Engine.Paths;

/// <summary>An authored path: cubic pieces end to end (quadratic and straight pieces are held as cubics). Immutable.</summary>
public sealed class BezierPath
{
    private readonly CubicSegment[] _segments;

    public BezierPath(IReadOnlyList<CubicSegment> segments, bool isClosed = false)
    {
        ArgumentNullException.ThrowIfNull(segments);
        if (segments.Count == 0)
        {
            throw new ArgumentException("A path needs at least one piece.", nameof(segments));
        }

        _segments = new CubicSegment[segments.Count];
        for (int i = 0; i < _segments.Length; i++)
        {
            _segments[i] = segments[i];
        }

        IsClosed = isClosed;
    }

    public int SegmentCount => _segments.Length;

    /// <summary>The path ended with a close command back to its first point.</summary>
    public bool IsClosed { get; }

    public CubicSegment this[int index] => _segments[index];

    /// <summary>
    /// Reads SVG path data (M, L, H, V, C, S, Q, T, Z, absolute and relative). The numbers are taken as they are:
    /// SVG's y grows downwards, so give the path object a negative y scale to draw it upright.
    /// </summary>
    /// <exception cref="FormatException">The data is malformed, uses arcs, or draws nothing.</exception>
    public static BezierPath FromSvg(string pathData)
    {
        ArgumentNullException.ThrowIfNull(pathData);
        return SvgPathReader.Read(pathData);
    }
}
