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
        LevelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;

    public void OnClick(bool isUpper)
    {
        LevelManager ??= Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        LevelManager.IsUpper = isUpper;
        LevelManager.TurnMaleOn();
        LevelManager.TurnFemaleOn();
        GameContainer.SetActive(true);
        Parent.SetActive(false);
    }

    /// <summary>Starts a fresh game of the current mode in the given case without showing the case panel.</summary>
    public static void ResetClick(Scene scene, bool isUpper)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var levelManager = scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        levelManager.IsUpper = isUpper;
        levelManager.TurnMaleOn();
        levelManager.TurnFemaleOn();
        var root = levelManager.LoadCurrentLevel();
        root.GetChild(0).SetActive(true);
        root.GetChild(1).SetActive(false);
    }
}
