using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>Every place, size, speed and colour of the Shoot mode root: world units for the balloons and the end
/// stage, reference pixels (1920 × 1080, y up from the anchor) for the UI.</summary>
internal static class ShootLayout
{
    // Balloons (world). The art's frame is 300 × 440 with the round part's centre at 150,170.
    public const float BalloonHeight = 3.2f;
    public static readonly Vector2 BalloonPivot = new(0.5f, 270f / 440f);
    public const float BalloonRadius = 0.95f;
    public const float LetterScale = 0.98f;
    public const float SpawnY = -10f;
    public const float SpawnHalfWidth = 6f;
    public const float RemoveAbove = 9f;
    public const float RiseSpeed = 2f;
    public const float SpawnSeconds = 2f;

    /// <summary>Room kept between a balloon's centre and the side of the view in narrow windows.</summary>
    public const float SideMargin = BalloonRadius + 0.35f;

    // Drawn over the guides (sorting 40 and up), so no cat ever hides a balloon.
    public const int HiddenOrder = 100;
    public const int BodyOrder = 101;
    public const int ShineOrder = 102;
    public const int LetterOrder = 103;
    public const int PopOrder = 104;
    public const int SparkOrder = 150;

    // The pop burst where a wrong balloon was.
    public const float PopHeight = 2.6f;
    public const float PopSeconds = 0.45f;
    public const float PopGrowth = 1.6f;

    // End stage (world): the darkened sky under the guides, the confetti, the word card over them.
    public const int BackdropOrder = 30;
    public const int CardOrder = 120;
    public const int PictureOrder = 121;
    public const int WordOrder = 122;
    public const int ConfettiOrder = 110;

    /// <summary>The word card's design units per world unit at a stage scale of 1.</summary>
    public const float StageUnitsPerWorld = 100f;
    public static readonly Vector2 CardSize = new(960f, 720f);
    public static readonly Vector3 PanelStart = new(0f, 2000f, 0f);
    public static readonly Vector3 PanelEnd = new(0f, -30f, 0f);
    public static readonly Vector3 PicturePosition = new(0f, 90f, 0f);
    public const float PictureHeight = 420f;
    public static readonly Vector3 WordPosition = new(0f, -240f, 0f);
    public const float WordFontSize = 84f;

    /// <summary>Largest share of the view's height and width the card may take.</summary>
    public const float CardMaxHeightShare = 0.5f;
    public const float CardMaxWidthShare = 0.86f;

    // Canvases, back to front.
    public const int HudCanvasOrder = 10;
    public const int PauseCanvasOrder = 11;
    public const int CaseCanvasOrder = 12;
    public const int EndCanvasOrder = 20;

    // The indicator balloon (160 × 230 art, the letter's disc at 80,84), its target and the bar, all from the top.
    public static readonly Vector2 IndicatorSize = new(200f, 288f);
    /// <summary>The indicator turns, grows and lands about its letter's disc, so the letter sits on the target.</summary>
    public static readonly Vector2 IndicatorPivot = new(0.5f, 1f - (84f / 230f));
    public static readonly Vector2 IndicatorLetterPosition = new(0f, 39f);
    public static readonly Vector2 IndicatorLetterSize = new(118f, 118f);
    public const float IndicatorShowScale = 1.5f;
    public const float IndicatorTargetScale = 0.6f;
    public const float IndicatorEndScale = 1f;
    public const float IndicatorShowSeconds = 2f;
    public const float IndicatorFlySeconds = 1f;
    public static readonly Vector2 TargetPosition = new(0f, -150f);
    public static readonly Vector2 TargetSize = new(170f, 170f);
    public static readonly Vector2 BarPosition = new(0f, -285f);
    public static readonly Vector2 BarSize = new(420f, 66f);

    /// <summary>Where the indicator stands on the end screen: above the word card.</summary>
    public static readonly Vector2 IndicatorPanelPosition = new(0f, -185f);

    // Pause button: top left.
    public static readonly Vector2 PausePosition = new(110f, -110f);
    public static readonly Vector2 IconSize = new(140f, 140f);

    // Case choice, as in FindLetter.
    public static readonly Vector2 HeaderPosition = new(0f, -110f);
    public static readonly Vector2 HeaderSize = new(860f, 150f);
    public const float CaseQuestionFontSize = 50f;
    public static readonly Vector2 UpperPosition = new(-250f, -60f);
    public static readonly Vector2 LowerPosition = new(250f, -60f);
    public static readonly Vector2 CaseButtonSize = new(400f, 320f);
    public const float CaseLetterFontSize = 190f;
    public static readonly Color UpperTint = Color.FromRgb(0x3A86FF);
    public static readonly Color LowerTint = Color.FromRgb(0xFF9F1C);

    public const float WordDelay = 1f;

    // The win.
    public const float WinSeconds = 1f;
    public const float BackdropAlpha = 0.7f;
}
