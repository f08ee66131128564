using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>The parts of a card the game reads and writes: its material, its hidden label (child 0), its collider.</summary>
public static class Card
{
    /// <summary>The letter texture; both cards of a pair carry the same one, named like the letter's voice clip.</summary>
    public const string LetterSprite = "_LetterSprite";

    /// <summary>The card's face under the letter.</summary>
    public const string CardFront = "_CardFront";

    public const string SuccessTrigger = "SuccessTrigger";

    public static Material? Material(SceneObject card) => Renderer(card)?.Material;

    public static SpriteRenderer? Renderer(SceneObject card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.GetComponent<SpriteRenderer>();
    }

    /// <summary>The hidden text label that holds the card's letter.</summary>
    public static WorldText? Label(SceneObject card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.GetComponent<OnClick>()?.Label;
    }

    public static string LabelText(SceneObject card) => Label(card)?.Text ?? string.Empty;

    /// <summary>Sets the label's letter and names the label after it, only when the letter changes.</summary>
    public static void SetLabel(SceneObject card, string letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        if (Label(card) is { } label && !string.Equals(label.Text, letter, StringComparison.Ordinal))
        {
            label.Text = letter;
            label.SceneObject.Name = "Letter " + letter;
        }
    }

    public static void SetTouchable(SceneObject card, bool on)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = on;
        }
    }

    public static bool IsTouchable(SceneObject card) => card.GetComponent<Collider2D>() is { Enabled: true };
}
