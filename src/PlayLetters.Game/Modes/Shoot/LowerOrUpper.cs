using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// The Shoot case-choice panel (child 3 of the mode root): the chosen case goes to the game manager and the level
/// manager, the guides come on, and the panel makes way for the game (child 0) and its panel (child 4).
/// </summary>
public sealed class LowerOrUpper : Component
{
    public const int ManagerChild = 0;
    public const int CaseChild = 3;
    public const int PanelChild = 4;

    /// <summary>This panel: child 3 of the mode root.</summary>
    public SceneObject Parent { get; set; } = null!;

    /// <summary>The game manager's object: child 0 of the mode root, inactive in the template.</summary>
    public SceneObject Manager { get; set; } = null!;

    /// <summary>The game's panel, shown with the game: child 4 of the mode root.</summary>
    public SceneObject Panel { get; set; } = null!;

    public LevelManager LevelManager { get; set; } = null!;

    protected override void OnCreate()
    {
        LevelManager = this.Service<LevelManager>();
        this.Required(Parent, nameof(Parent));
        this.Required(Manager, nameof(Manager));
        this.Required(Panel, nameof(Panel));
    }

    public void LoadAlphabetOnClick(bool isUpper)
    {
        Manager.GetComponent<ShootManager>()!.IsUpper = isUpper;
        LevelManager.IsUpper = isUpper;
        LevelManager.TurnMaleOn();
        LevelManager.TurnFemaleOn();
        Manager.SetActive(true);
        Parent.SetActive(false);
        Panel.SetActive(true);
    }

    /// <summary>Starts the game of a fresh Shoot root in the given case without its case panel (the restart).</summary>
    public static void LoadGameAgain(bool isUpper, SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var levelManager = go.Scene.Services.Require<LevelManager>();
        var manager = go.GetChild(ManagerChild);
        var casePanel = go.GetChild(CaseChild);
        var panel = go.GetChild(PanelChild);
        manager.GetComponent<ShootManager>()!.IsUpper = isUpper;
        levelManager.IsUpper = isUpper;
        levelManager.TurnMaleOn();
        levelManager.TurnFemaleOn();
        manager.SetActive(true);
        casePanel.SetActive(false);
        panel.SetActive(true);
    }
}
