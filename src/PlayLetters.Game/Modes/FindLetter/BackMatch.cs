using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The end panel's back command: stops the finished game, removes the mode root, shows the menu with its transition,
/// sends the guides away and lets the background scroll again. It captures what it acts on at creation.
/// </summary>
public sealed class BackMatch : Component
{
    public LevelManager LevelManager { get; set; } = null!;

    public Manager Manager { get; set; } = null!;

    /// <summary>The menu canvas.</summary>
    public Canvas MenuCanvas { get; set; } = null!;

    /// <summary>Declared; nothing reads it.</summary>
    public SceneObject? Parent { get; set; }

    /// <summary>The mode roots at creation.</summary>
    public SceneObject[] Elements { get; set; } = [];

    /// <summary>Raised by a press; <see cref="Back"/> listens to it where the scene says so.</summary>
    public Action? BackEvent { get; set; }

    public SceneObject[] BackgroundElements { get; set; } = [];

    public Animator TransitionAnimator { get; set; } = null!;

    protected override void OnCreate()
    {
        LevelManager = Scene.FindWithTag(GameTags.Model)!.GetComponent<Model>()!.LevelManager;
        Manager = LevelManager.CurrentManager!.GetComponent<Manager>()!;
        MenuCanvas = LevelManager.MenuCanvas;
        var found = new List<SceneObject>();
        Scene.FindAllWithTag(GameTags.Element, found);
        Elements = [.. found];
        Scene.FindAllWithTag(GameTags.Background, found);
        BackgroundElements = [.. found];
        TransitionAnimator = Scene.FindWithTag(GameTags.TransitionPanel)!.GetComponent<Animator>()!;
        BackEvent ??= static () => { };
    }

    protected override void OnPress() => BackOnClick();

    public void BackOnClick() => BackEvent?.Invoke();

    public void Back()
    {
        LevelManager.CurrentLevel = 0;
        Scene.KillAllTweens();
        Manager.ManagerAnnihilation();
        foreach (var element in Elements)
        {
            element.Remove();
        }

        MenuCanvas.SceneObject.SetActive(true);
        TransitionAnimator.SetTrigger(Transition.TriggerName);
        LevelManager.TurnMaleOff();
        LevelManager.TurnFemaleOff();
        foreach (var element in BackgroundElements)
        {
            element.GetComponent<BGParallax>()?.ResumeScroll();
        }
    }
}
