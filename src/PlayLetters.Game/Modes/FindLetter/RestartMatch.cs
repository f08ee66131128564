using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The end panel's continue command: the next FindLetter game starts at once in the same case, without the case
/// panel, in a fresh mode root; the old one ends through the mode's one way out.
/// </summary>
public sealed class RestartMatch : Component
{
    public required LevelManager LevelManager { get; set; }

    /// <summary>Raised by a press; <see cref="Continue"/> listens to it where the builder says so.</summary>
    public Action? RestartEvent { get; set; }

    protected override void OnCreate()
    {
        RestartEvent ??= static () => { };
    }

    protected override void OnPress() => RestartOnClick();

    public void RestartOnClick() => RestartEvent?.Invoke();

    public void Continue()
    {
        LevelManager.PlayIdle();
        UpperOrLower.ResetClick(LevelManager, LevelManager.IsUpper);
    }
}
