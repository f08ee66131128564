using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>Every place, size and colour of the FindLetter mode root: world units for balloons, reference pixels
/// (1920 × 1080, y up from the anchor) for the UI.</summary>
internal static class FindLetterLayout
{
    // Balloons (world). The art's frame is 300 × 440 with the round part's centre at 150,170.
    public const float BalloonHeight = 4.4f;
    public static readonly Vector2 BalloonPivot = new(0.5f, 270f / 440f);
    public const float BalloonRadius = 1.3f;
    public const float LetterScale = 1.35f;
    public const int StringOrder = 10;
    public const int KnotOrder = 11;
    public const int BodyOrder = 12;
    public const int ShineOrder = 13;
    public const int LetterOrder = 14;

    // The drifting cloud (world).
    public static readonly Vector3 CloudStart = new(-12f, 3.6f, 0f);
    public const float CloudHeight = 1.5f;
    public const int CloudOrder = 5;

    // Canvases, back to front.
    public const int PlayCanvasOrder = 10;
    public const int PauseCanvasOrder = 11;
    public const int EndCanvasOrder = 20;
    public const int CaseCanvasOrder = 12;

    // Header: a cream panel at the top centre.
    public static readonly Vector2 HeaderPosition = new(0f, -110f);
    public static readonly Vector2 HeaderSize = new(940f, 150f);
    public const float HeaderFontSize = 64f;
    public static readonly Vector2 SpeakerSize = new(96f, 96f);

    /// <summary>The header's words keep left of the speaker at its right end.</summary>
    public static readonly Vector2 HeaderTextInset = new(-140f, 0f);

    // In a portrait window the header and the case question go down, clear of the pause and back buttons.
    public static readonly Vector2 PortraitHeaderPosition = new(0f, -300f);

    // Pause button: top left.
    public static readonly Vector2 PausePosition = new(110f, -110f);
    public static readonly Vector2 IconSize = new(140f, 140f);

    // Word panel: slides down from above the screen into the end screen's showcase.
    public static readonly Vector2 PanelStart = new(0f, 1500f);
    public static readonly Vector2 CardSize = new(960f, 720f);
    public static readonly Vector2 CardOffset = Vector2.Zero;
    public static readonly Vector2 EndLetterPosition = new(-240f, 60f);
    public static readonly Vector2 EndLetterSize = new(300f, 300f);
    public static readonly Vector2 PicturePosition = new(190f, 60f);
    public static readonly Vector2 PictureSize = new(420f, 420f);
    // Inside the card's dotted border, descenders ("Cherry", "Xylophone") too.
    public static readonly Vector2 WordPosition = new(0f, -215f);
    public static readonly Vector2 WordSize = new(820f, 120f);
    public const float WordFontSize = 76f;

    // Case choice: the question on a card like the header, then two big cards with "A" and "a".
    public const float CaseQuestionFontSize = 50f;
    public static readonly Vector2 UpperPosition = new(-300f, -60f);
    public static readonly Vector2 LowerPosition = new(300f, -60f);
    public static readonly Vector2 CaseButtonSize = new(440f, 330f);
    public static readonly Vector2 PortraitUpperPosition = new(0f, 130f);
    public static readonly Vector2 PortraitLowerPosition = new(0f, -290f);
    public const float CaseLetterFontSize = 190f;

    public static readonly Color UpperTint = Color.FromRgb(0x3A86FF);
    public static readonly Color LowerTint = Color.FromRgb(0xFF9F1C);
}
