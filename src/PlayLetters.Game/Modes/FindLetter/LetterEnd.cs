using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>On an image of the end screen: shows the letter the child found.</summary>
public sealed class LetterEnd : Component
{
    public LevelManager LevelManager { get; set; } = null!;

    public Manager Manager { get; set; } = null!;

    protected override void OnFirstFrame()
    {
        LevelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        Manager = LevelManager.CurrentManager!.GetComponent<Manager>()!;
        GetComponent<UiImage>()!.Sprite = Manager.ChosenLetter;
    }
}
