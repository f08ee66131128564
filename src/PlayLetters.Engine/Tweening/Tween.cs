using PlayLetters.Engine.Routines;

namespace PlayLetters.Engine.Tweening;

/// <summary>
/// A started tween. Safe to keep after the tween ended: it then reports inactive and ignores calls, even once the
/// pooled record serves another tween. A tween placed in a <see cref="Tweening.Sequence"/> is played by it; its own
/// kill, restart, rewind and play calls then do nothing. A tween that finishes all its loops is killed.
/// </summary>
public readonly struct Tween : IEquatable<Tween>, ITweenHandle
{
    private readonly TweenInstance? _node;
    private readonly int _version;

    internal Tween(TweenInstance node)
    {
        _node = node;
        _version = node.Version;
    }

    /// <summary>Neither killed nor finished.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Active and moving (not paused, not waiting at the start after a rewind).</summary>
    public bool IsPlaying => Live is { } n && (n.Owner?.Playing ?? n.Playing);

    public float Duration => Live?.Duration ?? 0f;

    internal TweenInstance? Live => _node is not null && _node.IsLive && _node.Version == _version ? _node : null;

    TweenNode? ITweenHandle.Node => Live;

    public Tween SetEase(Ease ease, float amplitude = Easing.DefaultFlashAmplitude, float period = Easing.DefaultFlashPeriod)
    {
        if (Live is { } n)
        {
            n.Ease = ease;
            n.EaseAmplitude = amplitude;
            n.EasePeriod = period;
        }

        return this;
    }

    /// <summary>Rounds positions to whole units.</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        if (Live is { } n)
        {
            n.Snapping = snapping;
        }

        return this;
    }

    public void Pause()
    {
        if (Live is { Owner: null } n)
        {
            n.Playing = false;
        }
    }

    /// <summary>What a routine yields to wait until this tween is killed or finished.</summary>
    public Wait WaitForEnd() => _node is null ? Wait.NextFrame : Wait.For(_node, _version);

    public bool Equals(Tween other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
