using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>Every place, size, speed and draw order of the Tracing mode root: world units for the letter, reference
/// pixels (1920 × 1080, y up from the anchor) for the UI.</summary>
internal static class TracingLayout
{
    // World draw orders, back to front: the hollow letter, the lane being traced, finished strokes, the drawn
    // line, the guide arrow, the handle. The pale lane lies under finished strokes: over them it would leave a
    // muddy band across the letter being learnt; where it crosses one, the drawn line still shows on top.
    public const int EmptyOrder = 20;
    public const int FillOrder = 21;
    public const int FrozenOrder = 22;
    public const int LineOrder = 23;
    public const int ArrowOrder = 24;
    public const int HandleOrder = 30;

    /// <summary>The handle's collider ranks above everything else a finger could meet over the letter.</summary>
    public const int HandleColliderOrder = 100;

    // The handle (world units; it keeps its size whatever the letter's fit, so a finger always finds it).
    public const float HandleRadius = 0.6f;
    public const float HandleHeight = 1.37f;
    public const float PulseAmount = 0.09f;
    public const float PulseSeconds = 1.1f;

    // The drawn line, in world units at the letter's full size.
    public const float LineWidth = 0.5f;

    // The guide arrow and its trail.
    public const float ArrowHeight = 0.75f;
    public const float ArrowSpeed = 2f;
    public const float TrailSeconds = 0.9f;
    public const float TrailWidth = 0.28f;
    public static readonly Color TrailColor = Color.White.WithAlpha(0.85f);

    // Fitting the letter into the window: the top band keeps the pause button free, the margin keeps the letter's
    // tube off the window's edges and the guides.
    public const float TopBandReference = 230f;
    public const float FitMargin = 0.3f;
    public const float MaxLetterScale = 1.4f;

    /// <summary>Raise of a small letter (the Adjustor), in world units; the fit leaves room for it.</summary>
    public const float LowerCaseRaise = 0.25f;

    /// <summary>Half the tube's width around a stroke's centre line, in world units at full size.</summary>
    public const float TubeHalfWidth = 0.6f;

    // A guide cat's picture around its root (the feet), at its own scale 1: the rig's 600 × 800 frame.
    public static readonly Vector2 CatBoxMin = new(-1.43f, -0.2f);
    public static readonly Vector2 CatBoxMax = new(1.43f, 3.62f);

    // Canvases, back to front.
    public const int PauseCanvasOrder = 11;
    public const int GridCanvasOrder = 12;
    public const int EndCanvasOrder = 20;

    // Top bar: the way back (grid, case box) and the pause button sit top left.
    public static readonly Vector2 CornerPosition = new(110f, -110f);
    public static readonly Vector2 IconSize = new(140f, 140f);

    // Case box: the question on a card, then two big cards with "A" and "a".
    public static readonly Vector2 TitlePosition = new(0f, -110f);

    /// <summary>In a portrait window the question goes down, clear of the back button and the slide home.</summary>
    public static readonly Vector2 PortraitTitlePosition = new(0f, -300f);
    public static readonly Vector2 TitleSize = new(760f, 150f);
    public const float TitleFontSize = 50f;
    public static readonly Vector2 UpperPosition = new(-250f, -60f);
    public static readonly Vector2 LowerPosition = new(250f, -60f);
    public static readonly Vector2 CaseButtonSize = new(420f, 320f);
    public const float CaseLetterFontSize = 190f;
    public static readonly Color UpperTint = Color.FromRgb(0x3A86FF);
    public static readonly Color LowerTint = Color.FromRgb(0xFF9F1C);

    // Letter grid: 26 tiles laid out in the space below the top bar, as big as the window allows.
    public const float GridTop = 220f;
    public const float GridMargin = 40f;
    public const float TileFill = 0.88f;
    public const float MaxTile = 250f;
    public const float LetterInTile = 0.72f;

    /// <summary>Tile colours, letter after letter (from the shared palette).</summary>
    public static readonly Color[] TileColors =
    [
        Color.FromRgb(0xFFD23F), Color.FromRgb(0x7BC86C), Color.FromRgb(0x8FD3F4), Color.FromRgb(0xFF8FB1),
        Color.FromRgb(0xFF9F1C), Color.FromRgb(0x2EC4B6), Color.FromRgb(0x9B5DE5),
    ];

    // End screen: the letter moves up above the row of buttons.
    public const float EndFitSeconds = 0.6f;
    public static readonly Vector2 SwingArrowSize = new(90f, 90f);
    public const float SwingNear = 154f;
    public const float SwingFar = 174f;
    public const float SwingSeconds = 0.4f;
    /// <summary>Faint, so the letter just traced stays bright.</summary>
    public const float BackdropAlpha = 0.2f;

    // Confetti falls from above the letter.
    public static readonly Vector3 ConfettiPosition = new(0f, 5.4f, 0f);

    /// <summary>Least seconds after the success sound starts before the letter's name is said again (it waits for the
    /// whole sound when that is longer).</summary>
    public const float NameAfterSuccess = 1.2f;
}
