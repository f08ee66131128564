using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>The header: names the letter to find, the letter itself in orange-red.</summary>
public sealed class Banner : Component
{
    public const string Prompt = "Choose Letter ";
    public const string LetterColor = "#FE4E00";

    /// <summary>The game this header names the letter of; set by the builder.</summary>
    public required Manager Manager { get; set; }

    protected override void OnFirstFrame() =>
        GetComponent<UiText>()!.Text = Prompt + "<color=" + LetterColor + ">" + this.Required(Manager, nameof(Manager)).ChosenLetter?.Name + "</color>";
}
