using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>Plays the screen transition on the panel tagged "TransitionPanelNoLoad".</summary>
public sealed class Transition : Component
{
    public const string TriggerName = "Transition";

    public Animator TransitionAnimator { get; set; } = null!;

    protected override void OnCreate() =>
        TransitionAnimator = Scene.FindWithTag(GameTags.TransitionPanel)!.GetComponent<Animator>()!;

    public void TransitionIntoNext() => TransitionAnimator.SetTrigger(TriggerName);
}
