/*
 * Samples a part's colour from keys sorted by time, blending between neighbours and holding the
 * first and last colours outside their range.
 */
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.Animation;

/// <summary>Colour of one part (anything with a colour on it) over time; see <see cref="ClipCurve.Path"/>.</summary>
public sealed class ColorTrack
{
    private readonly ColorKey[] _keys;

    public ColorTrack(string path, params ColorKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        }

        Path = path;
        // The copy keeps the sort from reordering the caller's array and later changes to that
        // array from reaching the track.
        _keys = (ColorKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public float LastTime => _keys[^1].Time;

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (int i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time < b.Time)
            {
                var a = _keys[i - 1];
                float span = b.Time - a.Time;
                float t = span <= 0f ? 1f : (time - a.Time) / span;
                // The later key's ease shapes the blend. With keys at 1 and 3 seconds, time 1.5
                // gives t = 0.25 before easing.
                return Color.Lerp(a.Color, b.Color, KeyframeEases.Apply(b.Ease, t));
            }
        }

        return _keys[^1].Color;
    }
}
