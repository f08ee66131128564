using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>The end panel's commands: "back" to the menu, "restart" for a new game in the same case. Both go
/// through the mode's one way out, which ends the old root, its speech and its effects.</summary>
public sealed class RestartFloat : Component
{
    public const string Back = "back";
    public const string Restart = "restart";

    public required LevelManager LevelManager { get; set; }

    /// <summary>The end panel's root; hidden by "restart".</summary>
    public required SceneObject Parent { get; set; }


    public void RestartFloatOnClick(string? cmd)
    {
        switch (cmd)
        {
            case Back:
                LevelManager.LeaveMode();
                break;
            case Restart:
                Parent.SetActive(false);
                LevelManager.PlayIdle();
                LowerOrUpper.LoadGameAgain(LevelManager.IsUpper, LevelManager.RestartMode());
                break;
            default:
                break;
        }
    }
}
