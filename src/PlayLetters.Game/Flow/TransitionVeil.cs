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
    public required Animator TransitionAnimator { get; set; }

    public bool IsBlockingInput => Playing(TransitionAnimator);

    protected override void OnCreate() => this.Required(TransitionAnimator, nameof(TransitionAnimator));

    /// <summary>Whether the veil is up now: from the frame "Transition" is sent until its wipe has played.</summary>
    public static bool IsUp(LevelManager levelManager)
    {
        ArgumentNullException.ThrowIfNull(levelManager);
        return Playing(levelManager.TransitionAnimator);
    }

    private static bool Playing(Animator? a) => a is not null && (a.IsTriggerSet(Transition.TriggerName) || a.IsInState(Transition.TriggerName));
}
