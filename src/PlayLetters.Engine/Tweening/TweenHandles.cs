namespace PlayLetters.Engine.Tweening;

/// <summary>
/// The fluent calls a tween and a sequence share. On a handle whose tween or sequence has ended they do nothing.
/// The handles are structs and these calls are constrained to them, so a call allocates nothing.
/// </summary>
public static class TweenHandles
{
    /// <summary>A wait before the first loop (a sequence waits at the start of every loop); set it on a tween
    /// before adding the tween to a sequence.</summary>
    public static T SetDelay<T>(this T handle, float seconds)
        where T : struct, ITweenHandle
    {
        handle.Node?.Delay = seconds;
        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> times, each from the start; -1 loops without end.</summary>
    public static T SetLoops<T>(this T handle, int loops)
        where T : struct, ITweenHandle
    {
        handle.Node?.Loops = loops;
        return handle;
    }

    /// <summary>Makes it belong to <paramref name="owner"/>: it dies when that object is removed and is killed with that
    /// object's tweens. Unlinked, a tween belongs to its target's object (a value tween on a plain state has none) and
    /// a sequence to the objects its tweens move.</summary>
    public static T SetLink<T>(this T handle, Scene.SceneObject owner)
        where T : struct, ITweenHandle
    {
        handle.Node?.Link = owner;
        return handle;
    }

    /// <summary>Runs when it first plays, in the tween stage of its first frame.</summary>
    public static T OnStart<T>(this T handle, Action<object?> callback, object? state)
        where T : struct, ITweenHandle
    {
        handle.Node?.StartCallback = new TweenCallback(callback, state);
        return handle;
    }

    public static T OnStart<T>(this T handle, Action callback)
        where T : struct, ITweenHandle
    {
        handle.Node?.StartCallback = new TweenCallback(callback);
        return handle;
    }

    /// <summary>Runs when the last loop ends (or on a kill that completes), not when it is killed otherwise; a
    /// sequence's callback may restart the sequence, which then lives on.</summary>
    public static T OnComplete<T>(this T handle, Action<object?> callback, object? state)
        where T : struct, ITweenHandle
    {
        handle.Node?.CompleteCallback = new TweenCallback(callback, state);
        return handle;
    }

    public static T OnComplete<T>(this T handle, Action callback)
        where T : struct, ITweenHandle
    {
        handle.Node?.CompleteCallback = new TweenCallback(callback);
        return handle;
    }

    /// <summary>Ends it; with <paramref name="complete"/> it first jumps to its end and runs its completion callback.
    /// A tween inside a sequence is played by the sequence: this and the calls below then do nothing.</summary>
    public static void Kill<T>(this T handle, bool complete = false)
        where T : struct, ITweenHandle => handle.Node?.Kill(complete);

    /// <summary>Back to its start values and playing from the beginning, delay included.</summary>
    public static void Restart<T>(this T handle)
        where T : struct, ITweenHandle => handle.Node?.Restart();

    /// <summary>Plays backwards to the start of its current loop at normal speed, then waits there paused.</summary>
    public static void SmoothRewind<T>(this T handle)
        where T : struct, ITweenHandle => handle.Node?.SmoothRewind();

    public static void Play<T>(this T handle)
        where T : struct, ITweenHandle => handle.Node?.Play();
}
