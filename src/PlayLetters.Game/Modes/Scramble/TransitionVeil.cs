using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>The screen transition covers the screen: a touch then reaches no card (the second tap of a double tap on
/// the menu tile answers nothing).</summary>
internal static class TransitionVeil
{
    public static bool IsUp(LevelManager levelManager) =>
        levelManager.TransitionAnimator is { } veil
        && (veil.IsInState(Transition.TriggerName) || veil.IsTriggerSet(Transition.TriggerName));
}
