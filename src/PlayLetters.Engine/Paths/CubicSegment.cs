using System.Numerics;

namespace PlayLetters.Engine.Paths;

/// <summary>One cubic Bézier piece of a path, in the path's own plane.</summary>
public readonly record struct CubicSegment(Vector2 Start, Vector2 Control1, Vector2 Control2, Vector2 End)
{
    /// <summary>A straight piece: its controls sit a third of the way along, so it runs at even speed.</summary>
    public static CubicSegment Line(Vector2 start, Vector2 end) =>
        new(start, Vector2.Lerp(start, end, 1f / 3f), Vector2.Lerp(start, end, 2f / 3f), end);

    /// <summary>The exact cubic form of a quadratic piece.</summary>
    public static CubicSegment Quadratic(Vector2 start, Vector2 control, Vector2 end) =>
        new(start, start + ((control - start) * (2f / 3f)), end + ((control - end) * (2f / 3f)), end);

    public Vector2 Evaluate(float t)
    {
        float u = 1f - t;
        return (u * u * u * Start) + (3f * u * u * t * Control1) + (3f * u * t * t * Control2) + (t * t * t * End);
    }

    /// <summary>Length of the control polygon: never shorter than the curve.</summary>
    public float HullLength => Vector2.Distance(Start, Control1) + Vector2.Distance(Control1, Control2) + Vector2.Distance(Control2, End);
}
