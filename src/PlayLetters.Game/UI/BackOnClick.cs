using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>
/// Returns to the menu from a game: <see cref="Back"/> at once (for a button), <see cref="BackSlide"/> when the
/// slider on the same object reaches its end. Both send the guides away and play the transition; the game leaves
/// through the mode's one way out, and the mode number stays as it was.
/// </summary>
public sealed class BackOnClick : Component
{
    public LevelManager LevelManager { get; private set; } = null!;

    public PointerEventPause? Slider { get; private set; }

    public Animator? Transition { get; private set; }

    protected override void OnFirstFrame()
    {
        LevelManager = this.Service<LevelManager>();
        Slider = GetComponent<PointerEventPause>();
        Transition = LevelManager.TransitionAnimator;
    }

    /// <summary>Variant A.</summary>
    public void Back() => LevelManager.LeaveMode(ModeExit.Home);

    /// <summary>Variant B, bound to the slider's value change: only at exactly 1.</summary>
    public void BackSlide()
    {
        if (Slider is { Value: 1f })
        {
            LevelManager.LeaveMode(ModeExit.Home);
        }
    }

    /// <summary>Sends "Transition" when the slider stands at its end; bound nowhere, since the way out sends it.</summary>
    public void TransitionIntoNextSlide()
    {
        if (Slider is { Value: 1f })
        {
            Transition?.SetTrigger(Flow.Transition.TriggerName);
        }
    }
}
