using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// On the FindLetter mode root: the case-choice panel, where the child picks upper or lower case, and the game it
/// starts. "Continue" at the end starts a fresh root the same way, without asking again.
/// </summary>
public sealed class UpperOrLower : Component
{
    public required LevelManager LevelManager { get; init; }

    /// <summary>The case-choice panel.</summary>
    public required SceneObject CasePanel { get; init; }

    /// <summary>The game container with the game manager, inactive in the template.</summary>
    public required SceneObject GameContainer { get; init; }

    public void OnClick(bool isUpper)
    {
        LevelManager.IsUpper = isUpper;
        LevelManager.TurnMaleOn();
        LevelManager.TurnFemaleOn();
        GameContainer.SetActive(true);
        CasePanel.SetActive(false);
    }

    /// <summary>Starts a fresh game of FindLetter in the given case without showing the case panel: the mode
    /// restarts through its one way, then the new root's own choice starts its game.</summary>
    public static void ResetClick(LevelManager levelManager, bool isUpper)
    {
        ArgumentNullException.ThrowIfNull(levelManager);
        var root = levelManager.RestartMode();
        var choice = root.GetComponent<UpperOrLower>() ?? throw new InvalidOperationException($"{root.Name} has no case choice");
        choice.OnClick(isUpper);
    }
}
