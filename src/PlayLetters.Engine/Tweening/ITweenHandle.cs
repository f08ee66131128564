namespace PlayLetters.Engine.Tweening;

/// <summary>
/// A handle to a started tween or sequence (<see cref="Tween"/>, <see cref="Sequence"/>). Both take the same fluent
/// calls, written once in <see cref="TweenHandles"/>: delay, loops, owner, callbacks, kill, restart, rewind, play.
/// </summary>
public interface ITweenHandle
{
    /// <summary>The live record behind the handle, or null once it ended or serves another tween.</summary>
    internal TweenNode? Node { get; }
}
