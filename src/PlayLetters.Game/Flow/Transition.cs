using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>Plays the screen transition on the transition panel's animator, which its builder hands it.</summary>
public sealed class Transition : Component
{
    public const string TriggerName = "Transition";

    public required Animator TransitionAnimator { get; init; }

    public void TransitionIntoNext() => TransitionAnimator.SetTrigger(TriggerName);
}
