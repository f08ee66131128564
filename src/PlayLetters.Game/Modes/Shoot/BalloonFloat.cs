using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>On every balloon: a random colour and letter at creation, then a steady rise until it leaves the top,
/// where the manager keeps it for a later spawn.</summary>
public sealed class BalloonFloat : Component
{
    /// <summary>The letter generated at creation (the balloon may be given the chosen letter afterwards).</summary>
    public Sprite? Letter { get; set; }

    /// <summary>The manager's alphabet in play.</summary>
    public Sprite[] SpriteList { get; set; } = [];

    /// <summary>The game this balloon belongs to; set by the builder.</summary>
    /// <summary>The letter's picture, which stays when the balloon is caught.</summary>
    public required SpriteRenderer LetterRenderer { get; init; }

    /// <summary>Knot, string and shine, hidden when the balloon is caught.</summary>
    public required SpriteRenderer Hidden { get; init; }

    public required ShootManager Manager { get; set; }

    /// <summary>Set once the balloon has been caught or popped: a balloon is judged once.</summary>
    public bool IsJudged { get; set; }

    protected override void OnCreate()
    {
        Renew();
    }

    /// <summary>A new colour and letter, judged by nobody yet: at creation, and when a kept balloon goes up again.</summary>
    public void Renew()
    {
        IsJudged = false;
        SpriteList = Manager.AlphabetList;

        var colors = Manager.BalloonColors;
        var color = colors[Scene.Random.Range(0, colors.Count)];
        GetComponent<SpriteRenderer>()!.Color = color;
        Hidden.Color = color;
        var letter = GenerateLetter();
        LetterRenderer.Sprite = letter;
        SceneObject.Name = Manager.BalloonName(letter);
    }

    /// <summary>Any picture of the alphabet, each equally likely.</summary>
    public Sprite GenerateLetter()
    {
        Letter = SpriteList[Scene.Random.Range(0, SpriteList.Length)];
        return Letter;
    }

    protected override void OnFrame()
    {
        Transform.Translate(Transform.Up * (L.RiseSpeed * Scene.Time.DeltaTime));
        if (Transform.Position.Y > L.RemoveAbove && !Manager.Keep(this))
        {
            SceneObject.Remove();
        }
    }
}
