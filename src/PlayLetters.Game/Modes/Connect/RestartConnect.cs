using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>
/// The end panel's two commands, on both of its controls; the control's own object name picks one. "BackButton"
/// returns to the menu through the mode's one way out (the mode number stays); "RestartButton" starts a new game
/// at once in a fresh mode root, the guides staying on.
/// </summary>
public sealed class RestartConnect : Component
{
    public const string BackName = "BackButton";
    public const string RestartName = "RestartButton";

    /// <summary>The end panel; put away by "restart".</summary>
    public required SceneObject Parent { get; set; }

    public required LevelManager LevelManager { get; init; }

    public void RestartConnectOnClick()
    {
        switch (SceneObject.Name)
        {
            case BackName:
                int level = LevelManager.CurrentLevel;
                LevelManager.LeaveMode();
                LevelManager.CurrentLevel = level;
                break;
            case RestartName:
                LevelManager.PlayIdle();
                Parent.SetActive(false);
                LevelManager.RestartMode();
                break;
        }
    }
}
