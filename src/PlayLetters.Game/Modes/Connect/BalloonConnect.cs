using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>On every balloon: a colour, a letter of its row that no other balloon of that row carries, and a gentle
/// drift without end that starts at a slightly different moment on each balloon.</summary>
public sealed class BalloonConnect : Component
{
    public const float MaxBobDelay = 0.4f;

    /// <summary>The balloon's own draw.</summary>
    public Sprite? Letter { get; private set; }

    /// <summary>Child 0, which shows the letter.</summary>
    public Transform LetterChild => LetterRenderer.Transform;

    /// <summary>The letter's picture.</summary>
    public required SpriteRenderer LetterRenderer { get; init; }

    /// <summary>The knot and string, hidden once the balloon is paired.</summary>
    public required SpriteRenderer Hidden { get; init; }

    public required ConnectManager Manager { get; set; }

    /// <summary>The manager's own list of letters given out, not a copy.</summary>
    public List<Sprite> Chosen { get; private set; } = [];

    /// <summary>Letter index of the last draw.</summary>
    public int Rand { get; private set; }

    public Sprite[] SpriteList { get; private set; } = new Sprite[26];

    /// <summary>True in the upper row; set by the template and again by the row.</summary>
    public bool IsRowUpper { get; set; }

    public Sequence BobMove { get; private set; }

    protected override void OnCreate()
    {
        SpriteList = IsRowUpper ? Manager.UpperAlphabet : Manager.LowerAlphabet;

        var colors = Manager.BalloonColors;
        Tint(colors[Scene.Random.Range(0, colors.Count)]);

        Chosen = Manager.ChosenOptions;
        var letter = GenerateLetter();
        while (Chosen.Contains(letter))
        {
            letter = GenerateLetter();
        }

        Manager.ChosenOptions.Add(letter);
        Manager.AlphabetIndex.Add(Rand);
        LetterRenderer.Sprite = letter;
        SceneObject.Name = "Balloon " + letter.Name;
        BobRoutine();
    }

    /// <summary>Any letter of the row's alphabet, the last one included.</summary>
    public Sprite GenerateLetter()
    {
        Rand = Scene.Random.Range(0, SpriteList.Length);
        Letter = SpriteList[Rand];
        return Letter;
    }

    public void BobRoutine()
    {
        BobMove = Scene.NewSequence().SetLoops(-1).SetDelay(Scene.Random.Range(0f, MaxBobDelay));
        BobMove.Join(Transform.ShakePosition(30f, 0.1f, 1f, 90f, snapping: false, fadeOut: true, ShakeRandomness.Full));
    }

    /// <summary>Stops the drift where it has the balloon now.</summary>
    public void KillBob()
    {
        BobMove.SmoothRewind();
        BobMove.Kill();
    }

    /// <summary>The body and the part under it (knot and string) in one colour.</summary>
    public void Tint(Color color)
    {
        if (GetComponent<SpriteRenderer>() is { } body)
        {
            body.Color = color;
        }

        Hidden.Color = color;
    }

    protected override void OnRemove() => KillBob();
}
