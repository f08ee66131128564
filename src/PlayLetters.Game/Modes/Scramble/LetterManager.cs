using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>
/// The Scramble game manager (tag "LetterManager"): lays the cards out face down and shuffles them, takes the picks,
/// judges each pair, runs the hint arrow and the end of the game. A new game always comes with a new manager.
/// </summary>
public sealed partial class LetterManager : Component
{
    /// <summary>Letters already given to cards in this game; every <see cref="Letterbox"/> adds its own.</summary>
    public List<string> Chosen { get; set; } = [];

    public required LevelManager LevelManager { get; set; }

    /// <summary>Number of pairs: 1 up to what the table has places for.</summary>
    public int Amount { get; set; } = L.MostPairs;

    /// <summary>The Initial card (the capital).</summary>
    public Template Letterbox { get; set; } = null!;

    /// <summary>The Secondary card (the small letter of the same texture).</summary>
    public Template Secondary { get; set; } = null!;

    /// <summary>Parent of all cards; it fits the table to the window.</summary>
    public required SceneObject InstanceContainer { get; set; }

    /// <summary>The pause button's canvas; hidden at the win.</summary>
    public required SceneObject PauseCanvas { get; set; }

    /// <summary>The background faded in at the win.</summary>
    public SpriteRenderer? EndBackground { get; set; }

    /// <summary>All cards of this game in creation order: Initial 1, Secondary 1, Initial 2 and so on.</summary>
    public List<SceneObject> Rows { get; private set; } = [];

    /// <summary>The end screen; hidden at creation, shown at the win.</summary>
    public EndScreen End { get; set; } = null!;

    /// <summary>The end screen's line of the pairs found, written at the win.</summary>
    public UiText? PairsText { get; set; }

    public required SceneObject Confetti { get; set; }

    public int CompletedPairs { get; set; }

    /// <summary>Wrong answers in a row, counted for the hint.</summary>
    public int WrongAnswers { get; set; }

    /// <summary>The cards still tagged "Selectable", in creation order, as last refreshed.</summary>
    public SceneObject[] Selectables { get; private set; } = [];

    /// <summary>The hint arrow; it carries <see cref="UI.Arrow"/>.</summary>
    public required Template Arrow { get; set; }

    public bool IsFirstSelected { get; set; }

    public bool IsSecondSelected { get; set; }

    /// <summary>The hint arrow on screen, if any.</summary>
    public SceneObject? CurrentArrow { get; set; }

    public bool ArrowActive { get; set; }

    /// <summary>Letter textures in letter index order, given to the cards.</summary>
    public IReadOnlyList<Sprite> UpperAlph { get; set; } = [];

    /// <summary>Card face of solved cards.</summary>
    public Sprite? CorrectBox { get; set; }

    /// <summary>Card face of a wrong pick, shown for a moment before the pair turns back.</summary>
    public Sprite? WrongBox { get; set; }

    /// <summary>The plain card face, given back once a wrong pick lies face down.</summary>
    public Sprite? FrontBox { get; set; }

    /// <summary>The end background's fade; stopped when the manager is removed.</summary>
    public Tween PanelTween { get; private set; }

    public AudioSource? CompleteAudio { get; set; }

    public AudioSource? FlipAudio { get; set; }

    /// <summary>The letter voice of a card turned up and of a solved pair; without it no letter is said.</summary>
    public AudioSource? SuccessAudio { get; set; }

    public AudioSource? FailAudio { get; set; }

    public bool CompleteHasPlayed { get; private set; }

    public bool PlayedCongrats { get; private set; }

    public bool PlayedBGTween { get; private set; }

    /// <summary>The first card of the pair being picked, and the second (see <see cref="Pick"/>).</summary>
    public OnClick? FirstPick { get; private set; }

    public OnClick? SecondPick { get; private set; }

    /// <summary>How much the table was scaled to fit the window (1 at 16:9).</summary>
    public float TableScale => InstanceContainer.Transform.LocalScale.X;

    protected override void OnCreate()
    {
        LevelManager.CurrentManager = SceneObject;
        this.Required(Letterbox, nameof(Letterbox));
        this.Required(Secondary, nameof(Secondary));
        CompletedPairs = 0;

        Selectables = [];
        Rows = [];
        Confetti.SetActive(false);
        if (Amount < 1 || Amount > L.MostPairs || Amount > UpperAlph.Count)
        {
            // Nothing is laid out and the game is never won: with no cards it would be won on its first frame.
            Enabled = false;
            throw new InvalidOperationException(
                $"a Scramble game needs 1 to {Math.Min(L.MostPairs, UpperAlph.Count)} pairs (the table's places and distinct letters), not {Amount}");
        }

        InstanceContainer.GetComponent<CardTableFit>()?.Fit();
        SixByTwoGrid(Amount);
        Shuffle(Rows);
        TakeSelectables();
    }

    /// <summary>Lays the cards out face down: each letter's Initial card on the upper row, its Secondary card below.</summary>
    public void SixByTwoGrid(int amount)
    {
        var table = InstanceContainer.Transform;
        var faceDown = EulerAngles.ToQuaternion(0f, 180f, 0f);
        for (int n = 0; n < amount; n++)
        {
            float x = L.FirstColumn + (L.ColumnStep * n);
            var initial = Scene.Instantiate(Letterbox, InstanceContainer, table.TransformPoint(new Vector3(x, L.InitialRow, 0f)), faceDown);
            initial.Name = $"Letterbox ({n + 1} Initial)";
            Rows.Add(initial);

            var secondary = Scene.Instantiate(Secondary, InstanceContainer, table.TransformPoint(new Vector3(x, L.SecondaryRow, 0f)), faceDown);
            secondary.Name = $"Letterbox ({n + 1} Secondary)";
            Card.Material(secondary)?.SetTexture(Card.LetterSprite, Card.Material(initial)?.GetTexture(Card.LetterSprite));
            Rows.Add(secondary);
            Card.SetLabel(secondary, Card.LabelText(initial));
        }
    }

    /// <summary>Fisher–Yates over the cards' places: every order of places is equally likely. The list keeps its order.</summary>
    public void Shuffle(List<SceneObject> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int k = list.Count - 1; k > 0; k--)
        {
            int r = Scene.Random.Range(0, k + 1);
            var a = list[r].Transform;
            var b = list[k].Transform;
            (a.Position, b.Position) = (b.Position, a.Position);
        }
    }

    protected override void OnRemove() => PanelTween.Kill();
}
