/*
 * Holds the keyframe data of one clip in three lists, which the Add overloads and Curve append to,
 * returning the clip so that calls chain. Length is either the value set or worked out from those
 * lists at each read. Animator ties the curves and tracks to scene objects by their place in the
 * lists.
 */
namespace PlayLetters.Engine.Animation;

/// <summary>
/// Keyframed motion of an object's parts: channel curves, sprite and colour tracks. It lasts <see cref="Length"/>
/// seconds (the last key unless set) and loops when <see cref="Loop"/>.
/// </summary>
public sealed class AnimationClip(string name)
{
    /// <summary>
    /// Animator sizes its bindings from these lists when it binds, so a curve or track added later
    /// has no entry there until it binds again.
    /// </summary>
    private readonly List<ClipCurve> _curves = [];
    private readonly List<SpriteTrack> _sprites = [];
    private readonly List<ColorTrack> _colors = [];
    /// <summary>
    /// Null until Length is set, which makes Length follow the last key.
    /// </summary>
    private float? _length;

    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public bool Loop { get; set; }

    /// <summary>
    /// Curves ending at 1 and 1.5 with a sprite track ending at 2 give 2, and a clip without keys
    /// gives 0. A set value wins even when it is shorter than the keys.
    /// </summary>
    public float Length
    {
        get
        {
            if (_length is float l)
            {
                return l;
            }

            float last = 0f;
            foreach (var c in _curves)
            {
                last = Math.Max(last, c.LastTime);
            }

            foreach (var s in _sprites)
            {
                last = Math.Max(last, s.LastTime);
            }

            foreach (var c in _colors)
            {
                last = Math.Max(last, c.LastTime);
            }

            return last;
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _length = value;
        }
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    public IReadOnlyList<SpriteTrack> SpriteTracks => _sprites;

    public IReadOnlyList<ColorTrack> ColorTracks => _colors;

    public AnimationClip Add(ClipCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curves.Add(curve);
        return this;
    }

    public AnimationClip Add(SpriteTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _sprites.Add(track);
        return this;
    }

    public AnimationClip Add(ColorTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _colors.Add(track);
        return this;
    }

    /// <summary>Adds a curve: <c>clip.Curve("Head", AnimationChannel.Rotation, new(0, 0), new(1, 10))</c>.</summary>
    public AnimationClip Curve(string path, AnimationChannel channel, params FloatKey[] keys) => Add(new ClipCurve(path, channel, keys));

    public override string ToString() => Name;
}
