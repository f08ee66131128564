using System.Numerics;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>Every place, size and time of the Scramble mode root: world units for the cards (as laid out at 16:9,
/// before the table is fitted to the window), reference pixels (1920 × 1080, y up from the anchor) for the UI.</summary>
internal static class ScrambleLayout
{
    // The table: columns 3 apart from x = -3, the Initial cards on the upper row, the Secondary cards on the lower.
    public const float FirstColumn = -3f;
    public const float ColumnStep = 3f;
    public const float InitialRow = 1.5f;
    public const float SecondaryRow = -1.5f;

    /// <summary>Most pairs the table has places for.</summary>
    public const int MostPairs = 3;

    // A card (art 400 × 520, pivot at the centre).
    public const float CardHeight = 2.5f;
    public const float CardWidth = CardHeight * 400f / 520f;
    public const int CardOrder = 20;
    public const int SparkleOrder = 19;
    public const int LabelOrder = 21;
    public const float LabelSize = 0.9f;

    // The hint arrow: 1.5 below the card it shows, tip up, bobbing into the card's lower edge.
    public const float ArrowDrop = 1.5f;
    public const float ArrowHeight = 1.1f;
    public const int ArrowOrder = 30;

    // What the table keeps clear of: the window's edge, the cats in the bottom corners and the pause button.
    public const float EdgeMargin = 0.35f;

    /// <summary>How far in from the window's side a cat reaches, in world units at camera size 5.</summary>
    public const float CatReach = 3.05f;

    /// <summary>How high a cat stands above the window's bottom, in world units at camera size 5.</summary>
    public const float CatTop = 3.6f;

    /// <summary>The band at the top the pause button takes, in reference pixels.</summary>
    public const float TopBand = 200f;

    // The pick, the answer and the turns (seconds).
    public const float TurnSeconds = 1f;
    public const float PickGrowth = 1.1f;
    public const float WrongShrink = 0.9f;
    public const float ShrinkSeconds = 0.4f;
    public const float JudgeWait = 0.6f;

    // A wrong pair: the card picked second turns fully up, the mark shows with the shake, then both turn back.
    public const float RevealSeconds = TurnSeconds;
    public const float WrongMarkSeconds = 0.9f;
    public const float TurnBackSeconds = 1f;
    public const float ShakeSeconds = 1f;

    /// <summary>After the flip sound, about when the card shows its face.</summary>
    public const float SayLetterAfter = 0.35f;

    // The win.
    public const float EndBackgroundAlpha = 0.7f;
    public const float EndBackgroundSeconds = 1f;
    public static readonly Vector3 ConfettiPlace = new(0f, 5.6f, 0f);
    public static readonly Vector2 EndBackgroundSize = new(48f, 27f);
    public const int EndBackgroundOrder = 30;
    public const int ConfettiOrder = 35;

    // Canvases, back to front.
    public const int PauseCanvasOrder = 11;
    public const int EndCanvasOrder = 20;

    public static readonly Vector2 PausePosition = new(110f, -110f);
    public static readonly Vector2 IconSize = new(140f, 140f);

    // The end screen's card with the three pairs found, in the middle of its showcase.
    public static readonly Vector2 PairsCardPosition = new(0f, 0f);
    public static readonly Vector2 PairsCardSize = new(860f, 380f);
    public static readonly Vector2 PairsPosition = new(0f, 10f);
    public static readonly Vector2 PairsSize = new(740f, 200f);
}
