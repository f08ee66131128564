using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>On every balloon: gives it a free colour and a letter no other balloon of the game carries.</summary>
public sealed class Balloon : Component
{
    /// <summary>The child that carries the body's tint along with it (the knot under the body).</summary>
    public const string KnotName = "Knot";

    public Sprite? Letter { get; set; }

    /// <summary>Child 0, which shows the letter.</summary>
    public required Transform LetterChild { get; set; }

    /// <summary>The head shake of a wrong answer, if one runs.</summary>
    public Sequence Wobble { get; set; }

    /// <summary>The manager's own list of letters in play, not a copy.</summary>
    public List<Sprite> Chosen { get; set; } = [];

    public Sprite[] SpriteList { get; set; } = new Sprite[26];

    public bool IsUpper { get; set; } = true;

    public required Manager Manager { get; set; }

    protected override void OnCreate()
    {
        SpriteList = Manager.AlphabetList;

        var colors = Manager.BalloonColors;
        int pick = Scene.Random.Range(0, colors.Count);
        Tint(SceneObject, colors[pick]);
        colors.RemoveAt(pick);

        Chosen = Manager.ChosenOptions;
        var letter = GenerateLetter();
        while (Chosen.Contains(letter))
        {
            letter = GenerateLetter();
        }

        Manager.ChosenOptions.Add(letter);
        LetterChild.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = letter;
        SceneObject.Name = "Balloon " + letter.Name;
    }

    /// <summary>Any picture of the alphabet, the last one ("Z", "z") too.</summary>
    public Sprite GenerateLetter()
    {
        Letter = SpriteList[Scene.Random.Range(0, SpriteList.Length)];
        return Letter;
    }

    /// <summary>Tints the balloon body and its knot.</summary>
    public static void Tint(SceneObject balloon, Color color)
    {
        ArgumentNullException.ThrowIfNull(balloon);
        var body = balloon.GetComponent<SpriteRenderer>();
        if (body is not null)
        {
            body.Color = color;
        }

        if (balloon.FindChild(KnotName)?.GetComponent<SpriteRenderer>() is { } knot)
        {
            knot.Color = color;
        }
    }
}
