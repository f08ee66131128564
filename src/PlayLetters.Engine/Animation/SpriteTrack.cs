/*
 * Picks the sprite a part shows at a given time from keys sorted by time, switching at each key
 * without blending.
 */
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.Animation;

/// <summary>Sprite changes of one part (its sprite renderer or UI image); see <see cref="ClipCurve.Path"/>.</summary>
public sealed class SpriteTrack
{
    private readonly SpriteKey[] _keys;

    public SpriteTrack(string path, params SpriteKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        }

        Path = path;
        _keys = (SpriteKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public float LastTime => _keys[^1].Time;

    public Sprite? Evaluate(float time)
    {
        var current = _keys[0].Sprite;
        // Stops at the first key still ahead, which is why the keys must be sorted. With keys at
        // 0, 1 and 2, time 1.5 gives the sprite of key 1; a time before the first key gives the
        // first sprite.
        for (int i = 1; i < _keys.Length && _keys[i].Time <= time; i++)
        {
            current = _keys[i].Sprite;
        }

        return current;
    }
}
