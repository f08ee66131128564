using PlayLetters.Engine.Routines;

namespace PlayLetters.Engine.Tweening;

/// <summary>
/// A started tween. Safe to keep after the tween ended: it then reports inactive and ignores calls, even once the
/// pooled record serves another tween. A tween placed in a <see cref="Tweening.Sequence"/> is played by it; its own
/// kill, restart, rewind and play calls then do nothing. A tween that finishes all its loops is killed.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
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

    /// <summary>A wait before the first loop; set it before adding the tween to a sequence.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.Delay = seconds;

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times, each from the start; -1 loops without end.</summary>
    public Tween SetLoops(int loops)
    {
        Live?.Loops = loops;

        return this;
    }

    /// <summary>Makes the tween belong to <paramref name="owner"/>: it dies when that object is removed and is killed
    /// with that object's tweens (a value tween on a plain state has no object of its own).</summary>
    public Tween SetLink(Scene.SceneObject owner)
    {
        Live?.Link = owner;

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

    /// <summary>Runs when it first plays, in the tween stage of its first frame.</summary>
    public Tween OnStart(Action<object?> callback, object? state)
    {
        Live?.StartCallback = new TweenCallback(callback, state);

        return this;
    }

    public Tween OnStart(Action callback)
    {
        Live?.StartCallback = new TweenCallback(callback);

        return this;
    }

    /// <summary>Runs when the last loop ends (or on a kill that completes). Not run when it is killed otherwise.</summary>
    public Tween OnComplete(Action<object?> callback, object? state)
    {
        Live?.CompleteCallback = new TweenCallback(callback, state);

        return this;
    }

    public Tween OnComplete(Action callback)
    {
        Live?.CompleteCallback = new TweenCallback(callback);

        return this;
    }

    /// <summary>Ends it; with <paramref name="complete"/> it first jumps to its end and runs its completion callback.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Back to its start values and playing from the beginning, delay included.</summary>
    public void Restart() => Live?.Restart();

    /// <summary>Plays backwards to the start of its current loop at normal speed, then waits there paused.</summary>
    public void SmoothRewind() => Live?.SmoothRewind();

    public void Play() => Live?.Play();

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
