using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Flow;

/// <summary>
/// On the transition panel's canvas: from the moment "Transition" is sent until the veil has cleared, no press or
/// touch reaches anything behind it, so the second tap of a double tap on a menu tile cannot answer the screen that
/// is coming in. Every way into and out of a mode plays this transition, so every mode is covered.
/// </summary>
public sealed class TransitionVeil : Component, IInputBlocker
{
    public Animator TransitionAnimator { get; set; } = null!;

    public bool IsBlockingInput =>
        TransitionAnimator is { } a && (a.IsTriggerSet(Transition.TriggerName) || a.IsInState(Transition.TriggerName));

    protected override void OnCreate() => this.Required(TransitionAnimator, nameof(TransitionAnimator));
}
