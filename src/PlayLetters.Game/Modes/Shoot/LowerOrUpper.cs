using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// On the Shoot mode root: the case-choice panel and what it starts. The chosen case goes to the game manager and
/// the level manager, the guides come on, and the panel makes way for the game and its panel.
/// </summary>
public sealed class LowerOrUpper : Component
{
    public required LevelManager LevelManager { get; init; }

    /// <summary>The case-choice panel.</summary>
    public required SceneObject CasePanel { get; init; }

    /// <summary>The game manager's object, inactive in the template.</summary>
    public required SceneObject Manager { get; init; }

    /// <summary>The game's panel, shown with the game.</summary>
    public required SceneObject Panel { get; init; }

    public void LoadAlphabetOnClick(bool isUpper)
    {
        Manager.GetComponent<ShootManager>()!.IsUpper = isUpper;
        LevelManager.IsUpper = isUpper;
        LevelManager.TurnMaleOn();
        LevelManager.TurnFemaleOn();
        Manager.SetActive(true);
        CasePanel.SetActive(false);
        Panel.SetActive(true);
    }

    /// <summary>Starts the game of a fresh Shoot root in the given case without its case panel (the restart).</summary>
    public static void LoadGameAgain(bool isUpper, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var choice = root.GetComponent<LowerOrUpper>() ?? throw new InvalidOperationException($"{root.Name} has no case choice");
        choice.LoadAlphabetOnClick(isUpper);
    }
}
