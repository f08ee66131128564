using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>On an image of the end screen: shows the letter the child found.</summary>
public sealed class LetterEnd : Component
{
    /// <summary>The game whose letter this shows; set by the builder.</summary>
    public required Manager Manager { get; set; }

    protected override void OnFirstFrame() =>
        GetComponent<UiImage>()!.Sprite = this.Required(Manager, nameof(Manager)).ChosenLetter;
}
