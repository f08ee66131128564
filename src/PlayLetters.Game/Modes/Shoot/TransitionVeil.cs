using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// Whether the screen transition's veil is up: from the frame "Transition" is sent until its wipe has played. A
/// touch that begins then reaches nothing of the mode, so the second tap of a double tap on the menu tile answers
/// no case button and no balloon.
/// </summary>
public static class TransitionVeil
{
    public static bool IsUp(LevelManager levelManager)
    {
        ArgumentNullException.ThrowIfNull(levelManager);
        return levelManager.TransitionAnimator is { } veil
            && (veil.IsTriggerSet(Transition.TriggerName) || veil.IsInState(Transition.TriggerName));
    }
}
