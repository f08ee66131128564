using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>On an image of the end screen: shows the letter the child found.</summary>
public sealed class LetterEnd : Component
{
    public LevelManager _levelManager = null!;

    public Manager _manager = null!;

    protected override void OnFirstFrame()
    {
        _levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        _manager = _levelManager.currentManager!.GetComponent<Manager>()!;
        GetComponent<UiImage>()!.Sprite = _manager._chosenLetter;
    }
}
