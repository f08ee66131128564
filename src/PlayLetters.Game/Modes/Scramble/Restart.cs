using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>The end panel's commands: "Continue" plays a new Scramble game, "Back" returns to the menu, both through
/// the mode's one way out.</summary>
public sealed class Restart : Component
{
    public required LevelManager LevelManager { get; init; }

    public void Continue()
    {
        LevelManager.PlayIdle();
        LevelManager.RestartMode();
    }

    public void Back() => LevelManager.LeaveMode();
}
