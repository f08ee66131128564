/*
 * Evaluates a value over time by finding the two sorted keys around it and blending their values
 * and slopes.
 */
namespace PlayLetters.Engine.Maths;

/// <summary>An authored curve: keys joined by cubic Hermite segments; outside the keys it holds the end values.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    public Curve(params CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        // The clone keeps the sort from reordering the caller's array; Evaluate relies on
        // ascending times, and keys with equal times may land in either order.
        _keys = (CurveKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public int KeyCount => _keys.Length;

    public CurveKey this[int index] => _keys[index];

    /// <summary>A straight line from (0, start) to (1, end).</summary>
    public static Curve Linear(float start, float end) =>
        new(new CurveKey(0f, start, end - start, end - start), new CurveKey(1f, end, end - start, end - start));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        var last = _keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        // The end checks leave time strictly between the first and last keys, so this scan stops
        // at the last key or earlier.
        int i = 1;
        while (_keys[i].Time < time)
        {
            i++;
        }

        var a = _keys[i - 1];
        var b = _keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }

        float t = (time - a.Time) / dt;
        float t2 = t * t;
        float t3 = t2 * t;
        float h00 = (2 * t3) - (3 * t2) + 1;
        float h10 = t3 - (2 * t2) + t;
        float h01 = (-2 * t3) + (3 * t2);
        float h11 = t3 - t2;
        // Tangents are slopes per unit of time, so dt scales them to the 0..1 segment: from (0, 0)
        // to (2, 4) with both slopes 2, time 1 gives 0.5 + 2 - 0.5 = 2.
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }
}
