namespace PlayLetters.Engine.Animation;

/// <summary>One channel of one part over time. <see cref="Path"/> names the part: "" for the animator's own object,
/// child names joined by '/' for a path from it, or a single name for the first object of that name below it
/// (depth first). A part that is not found is left alone.</summary>
public sealed class ClipCurve
{
    private readonly FloatKey[] _keys;

    public ClipCurve(string path, AnimationChannel channel, params FloatKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        }

        Path = path;
        Channel = channel;
        _keys = (FloatKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public AnimationChannel Channel { get; }

    public ReadOnlySpan<FloatKey> Keys => _keys;

    public float LastTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        int i = 1;
        while (keys[i].Time <= time)
        {
            i++;
        }

        var a = keys[i - 1];
        var b = keys[i];
        if (Channel == AnimationChannel.Visible)
        {
            return a.Value;
        }

        float span = b.Time - a.Time;
        float t = span <= 0f ? 1f : (time - a.Time) / span;
        return a.Value + ((b.Value - a.Value) * KeyframeEases.Apply(b.Ease, t));
    }
}
