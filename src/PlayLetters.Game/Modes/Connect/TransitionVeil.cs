using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>Whether the screen transition's veil is up (or asked for this frame): a touch that begins then reaches
/// nothing of the game, so the second tap of a double tap on the menu tile draws no line.</summary>
internal static class TransitionVeil
{
    public static bool IsUp(LevelManager levelManager) =>
        levelManager.TransitionAnimator is { } veil
        && (veil.IsInState(Transition.TriggerName) || veil.IsTriggerSet(Transition.TriggerName));
}
