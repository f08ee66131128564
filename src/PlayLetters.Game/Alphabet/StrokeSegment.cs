using System.Numerics;

namespace PlayLetters.Game.Alphabet;

/// <summary>One piece of a stroke: a straight line (<see cref="IsCurve"/> false, controls equal the ends) or a cubic Bézier.</summary>
public readonly record struct StrokeSegment(Vector2 Start, Vector2 Control1, Vector2 Control2, Vector2 End, bool IsCurve)
{
    public static StrokeSegment Line(Vector2 start, Vector2 end) => new(start, start, end, end, false);

    public Vector2 PointAt(float t)
    {
        if (!IsCurve)
        {
            return Vector2.Lerp(Start, End, t);
        }

        float u = 1f - t;
        return (u * u * u * Start) + (3f * u * u * t * Control1) + (3f * u * t * t * Control2) + (t * t * t * End);
    }

    /// <summary>The way the pen moves as the segment begins (not normalised; zero only for a dot).</summary>
    public Vector2 StartTangent =>
        !IsCurve ? End - Start
        : Control1 != Start ? Control1 - Start
        : Control2 != Start ? Control2 - Start
        : End - Start;

    /// <summary>The way the pen moves as the segment ends.</summary>
    public Vector2 EndTangent =>
        !IsCurve ? End - Start
        : Control2 != End ? End - Control2
        : Control1 != End ? End - Control1
        : End - Start;
}
