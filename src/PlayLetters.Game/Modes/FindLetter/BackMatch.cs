using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The end panel's back command: the finished game leaves through the mode's one way out, which shows the menu with
/// its transition, sends the guides away and lets the background scroll again.
/// </summary>
public sealed class BackMatch : Component
{
    public required LevelManager LevelManager { get; set; }

    /// <summary>Raised by a press; <see cref="Back"/> listens to it where the builder says so.</summary>
    public Action? BackEvent { get; set; }

    protected override void OnCreate()
    {
        BackEvent ??= static () => { };
    }

    protected override void OnPress() => BackOnClick();

    public void BackOnClick() => BackEvent?.Invoke();

    public void Back() => LevelManager.LeaveMode();
}
