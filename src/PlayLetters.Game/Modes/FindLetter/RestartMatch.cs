using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The end panel's continue command: the next FindLetter game starts at once in the same case, without the case
/// panel, in a fresh mode root; the old root goes at the end of the frame.
/// </summary>
public sealed class RestartMatch : Component
{
    public const int FindLetterLevel = 2;

    public LevelManager _levelManager = null!;

    public Manager _manager = null!;

    /// <summary>The menu canvas; nothing reads it after creation.</summary>
    public Canvas _canvas = null!;

    /// <summary>The mode root that holds this control.</summary>
    public SceneObject _parent = null!;

    /// <summary>Declared; nothing reads it.</summary>
    public SceneObject? levelManager;

    public SceneObject[] Elements = [];

    /// <summary>Raised by a press; <see cref="Continue"/> listens to it where the scene says so.</summary>
    public Action? restartEvent;

    protected override void OnCreate()
    {
        _levelManager = Scene.FindWithTag(GameTags.Model)!.GetComponent<Model>()!.levelManager;
        _manager = _levelManager.currentManager!.GetComponent<Manager>()!;
        _canvas = _levelManager._canvas;
        var found = new List<SceneObject>();
        Scene.FindAllWithTag(GameTags.Element, found);
        Elements = [.. found];
        restartEvent ??= static () => { };
    }

    protected override void OnPress() => RestartOnClick();

    public void RestartOnClick() => restartEvent?.Invoke();

    public void Continue()
    {
        _levelManager.currentLevel = FindLetterLevel;
        _levelManager.PlayIdle();
        _manager.ManagerAnnihilation();
        Scene.KillAllTweens();
        UpperOrLower.ResetClick(Scene, _levelManager.isUpper);
        _parent.Remove();
    }
}
