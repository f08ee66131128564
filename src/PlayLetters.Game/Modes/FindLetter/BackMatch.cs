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
    public LevelManager _levelManager = null!;

    public Manager _manager = null!;

    /// <summary>The menu canvas.</summary>
    public Canvas _canvas = null!;

    /// <summary>Declared; nothing reads it.</summary>
    public SceneObject? _parent;

    /// <summary>The mode roots at creation.</summary>
    public SceneObject[] Elements = [];

    /// <summary>Raised by a press; <see cref="Back"/> listens to it where the scene says so.</summary>
    public Action? backEvent;

    public SceneObject[] bgElements = [];

    public Animator transition = null!;

    protected override void OnCreate()
    {
        _levelManager = Scene.FindWithTag(GameTags.Model)!.GetComponent<Model>()!.levelManager;
        _manager = _levelManager.currentManager!.GetComponent<Manager>()!;
        _canvas = _levelManager._canvas;
        var found = new List<SceneObject>();
        Scene.FindAllWithTag(GameTags.Element, found);
        Elements = [.. found];
        Scene.FindAllWithTag(GameTags.Background, found);
        bgElements = [.. found];
        transition = Scene.FindWithTag(GameTags.TransitionPanel)!.GetComponent<Animator>()!;
        backEvent ??= static () => { };
    }

    protected override void OnPress() => BackOnClick();

    public void BackOnClick() => backEvent?.Invoke();

    public void Back()
    {
        _levelManager.currentLevel = 0;
        Scene.KillAllTweens();
        _manager.ManagerAnnihilation();
        foreach (var element in Elements)
        {
            element.Remove();
        }

        _canvas.SceneObject.SetActive(true);
        transition.SetTrigger(Transition.TriggerName);
        _levelManager.TurnMaleOff();
        _levelManager.TurnFemaleOff();
        foreach (var element in bgElements)
        {
            element.GetComponent<BGParallax>()?.ResumeScroll();
        }
    }
}
