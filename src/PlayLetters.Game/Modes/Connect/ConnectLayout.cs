using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>Every place, size and colour of the Connect mode: world units for play, reference pixels (1920 × 1080,
/// y up from the anchor) for the UI.</summary>
internal static class ConnectLayout
{
    // Rows (world). At 16:9 the upper row stands at y 2 and the lower at y -2, balloons 4 apart.
    public const float UpperRowY = 2f;
    public const float LowerRowY = -2f;
    public const float BalloonSpacing = 4f;

    // Balloons (world). The art's frame is 300 × 440 with the round part's centre at 150,170.
    public const float BalloonHeight = 3.6f;
    public static readonly Vector2 BalloonPivot = new(0.5f, 270f / 440f);
    public const float BalloonRadius = 1.08f;
    public const float LetterScale = 1.1f;

    /// <summary>Where the letter sits on the finished (gold) picture, in the balloon's local units.</summary>
    public static readonly Vector3 FinishedLetterUpper = new(0f, 0.04f, 0f);
    public static readonly Vector3 FinishedLetterLower = new(0f, 0.04f, 0f);

    // Draw order, back to front: the hint's trail, then the child's own line over it, both behind the balloons, so
    // they join the balloons' edges; the hint's hand and the spark at the finger pass under the letters, so a letter
    // is never hidden.
    public const int TrailOrder = 7;
    public const int LineOrder = 8;
    public const int HiddenOrder = 10;
    public const int BodyOrder = 12;
    public const int ShineOrder = 13;
    public const int SparkOrder = 14;
    public const int PointerOrder = 15;
    public const int LetterOrder = 16;

    /// <summary>Below the guides (from 40), so they cheer in full colour over the dimmed screen.</summary>
    public const int BackdropOrder = 38;

    public const int ConfettiOrder = 60;

    // The drawn line and the hint's trail.
    public const float LineWidth = 0.22f;
    public static readonly Color LineColor = Color.FromRgb(0xFF5A36);
    public const float TrailSeconds = 3.5f;
    public const float TrailStartWidth = 0.28f;
    public const float TrailEndWidth = 0.06f;
    public static readonly Color TrailColor = Color.FromRgb(0x9B5DE5);
    public const float PointerHeight = 1.6f;

    /// <summary>The pointer's fingertip (48,12 of its 200 × 220 frame).</summary>
    public static readonly Vector2 PointerPivot = new(48f / 200f, 1f - (12f / 220f));

    public const float SparkHeight = 1.1f;

    // Canvases, back to front.
    public const int PauseCanvasOrder = 11;
    public const int EndCanvasOrder = 20;

    // Pause button: top left.
    public static readonly Vector2 PausePosition = new(110f, -110f);
    public static readonly Vector2 IconSize = new(140f, 140f);

    // End screen: a card in its showcase with the pairs written on it. Narrow enough for a portrait window.
    public static readonly Vector2 PanelSize = new(820f, 380f);
    public static readonly Vector2 PairsPosition = new(0f, 10f);
    public static readonly Vector2 PairsSize = new(740f, 200f);
    public const float PairsFontSize = 100f;
    public const float PanelSeconds = 0.5f;
    public const float BackgroundAlpha = 0.7f;
    public const float BackgroundSeconds = 1f;

    // Confetti falls from just above the top edge.
    public static readonly Color[] ConfettiColors =
    [
        Color.FromRgb(0xFF5A36), Color.FromRgb(0xFFD23F), Color.FromRgb(0x3A86FF), Color.FromRgb(0x7BC86C), Color.FromRgb(0xFF8FB1),
    ];

}
