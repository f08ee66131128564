using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>The FindLetter case-choice panel: the child picks upper or lower case, then the game starts.</summary>
public sealed class UpperOrLower : Component
{
    public LevelManager LevelManager { get; set; } = null!;

    /// <summary>The panel itself: child 1 of the FindLetter mode root.</summary>
    public SceneObject Parent { get; set; } = null!;

    /// <summary>The game container with the game manager: child 0 of the mode root, inactive in the template.</summary>
    public SceneObject GameContainer { get; set; } = null!;

    protected override void OnFirstFrame() =>
        LevelManager = this.Service<LevelManager>();

    public void OnClick(bool isUpper)
    {
        LevelManager ??= this.Service<LevelManager>();
        LevelManager.IsUpper = isUpper;
        LevelManager.TurnMaleOn();
        LevelManager.TurnFemaleOn();
        GameContainer.SetActive(true);
        Parent.SetActive(false);
    }

    /// <summary>Starts a fresh game of the running mode in the given case without showing the case panel: the mode
    /// restarts through its one way, then child 0 of the new root (the game) comes on and child 1 (this panel) goes.</summary>
    public static void ResetClick(LevelManager levelManager, bool isUpper)
    {
        ArgumentNullException.ThrowIfNull(levelManager);
        levelManager.IsUpper = isUpper;
        levelManager.TurnMaleOn();
        levelManager.TurnFemaleOn();
        var root = levelManager.RestartMode();
        root.GetChild(0).SetActive(true);
        root.GetChild(1).SetActive(false);
    }
}
