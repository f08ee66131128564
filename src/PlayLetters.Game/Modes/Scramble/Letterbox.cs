using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>On the Initial card: picks, at the card's creation, a letter no other card of the game carries.</summary>
public sealed class Letterbox : Component
{
    private static readonly string[] Alphabet =
    [
        "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M",
        "N", "O", "P", "Q", "R", "S", "T", "U", "V", "W", "X", "Y", "Z",
    ];

    /// <summary>The card's letter.</summary>
    public string Letter { get; private set; } = string.Empty;

    /// <summary>The card's hidden text label.</summary>
    public required WorldText Label { get; init; }

    public SceneObject Child => Label.SceneObject;

    /// <summary>The manager's own list of letters in play, not a copy.</summary>
    public List<string> Chosen { get; private set; } = [];

    public required LetterManager Manager { get; set; }

    /// <summary>Letter index of <see cref="Letter"/>.</summary>
    public int CurrentPos { get; private set; }

    protected override void OnCreate()
    {
        Chosen = Manager.Chosen;
        GenerateLetter();
        while (Chosen.Contains(Letter))
        {
            GenerateLetter();
        }

        Chosen.Add(Letter);
        Card.Material(SceneObject)?.SetTexture(Card.LetterSprite, Manager.UpperAlph[CurrentPos]);
        Card.SetLabel(SceneObject, Letter);
    }

    /// <summary>Any letter A to Z, each as likely.</summary>
    public void GenerateLetter()
    {
        CurrentPos = Scene.Random.Range(0, Alphabet.Length);
        Letter = Alphabet[CurrentPos];
    }
}
