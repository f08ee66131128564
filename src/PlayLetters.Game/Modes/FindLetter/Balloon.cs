using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>On every balloon: gives it a free colour and a letter no other balloon of the game carries.</summary>
public sealed class Balloon : Component
{
    /// <summary>The child that carries the body's tint along with it (the knot under the body).</summary>
    public const string KnotName = "Knot";

    public Sprite? _letter;

    /// <summary>Child 0, which shows the letter.</summary>
    public Transform _child = null!;

    /// <summary>The manager's own list of letters in play, not a copy.</summary>
    public List<Sprite> chosen = [];

    public Sprite[] _spriteList = new Sprite[26];

    public bool _isUpper = true;

    public Manager _manager = null!;

    protected override void OnCreate()
    {
        var levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        _manager = levelManager.currentManager!.GetComponent<Manager>()!;
        _spriteList = _manager.AlphabetList;

        var colors = _manager.BalloonColors;
        int pick = Scene.Random.Range(0, colors.Count);
        Tint(SceneObject, colors[pick]);
        colors.RemoveAt(pick);

        chosen = _manager.chosenOptions;
        var letter = GenerateLetter();
        while (chosen.Contains(letter))
        {
            letter = GenerateLetter();
        }

        _manager.chosenOptions.Add(letter);
        _child = SceneObject.GetChild(0).Transform;
        _child.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = letter;
        SceneObject.Name = "Balloon " + letter.Name;
    }

    /// <summary>Any picture but the last of the alphabet (the bound stops one short of the end).</summary>
    public Sprite GenerateLetter()
    {
        _letter = _spriteList[Scene.Random.Range(0, _spriteList.Length - 1)];
        return _letter;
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
