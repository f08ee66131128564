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

    public LevelManager LevelManager { get; set; } = null!;

    public Manager Manager { get; set; } = null!;

    /// <summary>The menu canvas; nothing reads it after creation.</summary>
    public Canvas MenuCanvas { get; set; } = null!;

    /// <summary>The mode root that holds this control.</summary>
    public SceneObject Parent { get; set; } = null!;

    public SceneObject[] Elements { get; set; } = [];

    /// <summary>Raised by a press; <see cref="Continue"/> listens to it where the scene says so.</summary>
    public Action? RestartEvent { get; set; }

    protected override void OnCreate()
    {
        LevelManager = Scene.FindWithTag(GameTags.Model)!.GetComponent<Model>()!.LevelManager;
        Manager = LevelManager.CurrentManager!.GetComponent<Manager>()!;
        MenuCanvas = LevelManager.MenuCanvas;
        var found = new List<SceneObject>();
        Scene.FindAllWithTag(GameTags.Element, found);
        Elements = [.. found];
        RestartEvent ??= static () => { };
    }

    protected override void OnPress() => RestartOnClick();

    public void RestartOnClick() => RestartEvent?.Invoke();

    public void Continue()
    {
        LevelManager.CurrentLevel = FindLetterLevel;
        LevelManager.PlayIdle();
        Manager.ManagerAnnihilation();
        Scene.KillAllTweens();
        UpperOrLower.ResetClick(Scene, LevelManager.IsUpper);
        Parent.Remove();
    }
}
