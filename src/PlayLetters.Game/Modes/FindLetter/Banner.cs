using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>The header: names the letter to find, the letter itself in orange-red.</summary>
public sealed class Banner : Component
{
    public const string Prompt = "Choose Letter ";
    public const string LetterColor = "#FE4E00";

    protected override void OnFirstFrame()
    {
        var levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        var manager = levelManager.CurrentManager!.GetComponent<Manager>()!;
        GetComponent<UiText>()!.Text = Prompt + "<color=" + LetterColor + ">" + manager.ChosenLetter?.Name + "</color>";
    }
}
