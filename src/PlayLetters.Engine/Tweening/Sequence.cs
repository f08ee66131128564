using PlayLetters.Engine.Routines;

namespace PlayLetters.Engine.Tweening;

/// <summary>
/// A started sequence of tweens, intervals and callbacks on one timeline. It plays from the frame it is made;
/// appended parts follow one another, joined ones start with the part added last. Its delay is a wait at the start
/// of every loop. Safe to keep after it ended (see <see cref="Tween"/>).
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>, ITweenHandle
{
    private readonly SequenceNode? _node;
    private readonly int _version;

    internal Sequence(SequenceNode node)
    {
        _node = node;
        _version = node.Version;
    }

    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { Playing: true };

    /// <summary>Length of one loop without its delay.</summary>
    public float Duration => Live?.Duration ?? 0f;

    private SequenceNode? Live => _node is not null && _node.IsLive && _node.Version == _version ? _node : null;

    TweenNode? ITweenHandle.Node => Live;

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (Take(tween) is { } t)
        {
            _node!.Append(t);
        }

        return this;
    }

    /// <summary>Plays <paramref name="tween"/> together with the part added last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Take(tween) is { } t)
        {
            _node!.Join(t);
        }

        return this;
    }

    /// <summary>Plays <paramref name="tween"/> from <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Take(tween) is { } t)
        {
            _node!.Insert(time, t);
        }

        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action<object?> callback, object? state)
    {
        Live?.InsertCallback(Live.Duration, new TweenCallback(callback, state));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Live?.InsertCallback(Live.Duration, new TweenCallback(callback));
        return this;
    }

    public Sequence InsertCallback(float time, Action<object?> callback, object? state)
    {
        Live?.InsertCallback(time, new TweenCallback(callback, state));
        return this;
    }

    public void Pause()
    {
        if (Live is { } n)
        {
            n.Playing = false;
        }
    }

    public Wait WaitForEnd() => _node is null ? Wait.NextFrame : Wait.For(_node, _version);

    public bool Equals(Sequence other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    private TweenInstance? Take(Tween tween)
    {
        if (Live is null)
        {
            return null;
        }

        var t = tween.Live;
        if (t is null)
        {
            return null;
        }

        if (t.Owner is not null)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        }

        if (t.Runner != _node!.Runner)
        {
            throw new InvalidOperationException("The tween belongs to another scene.");
        }

        return t;
    }
}
