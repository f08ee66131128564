using System.Numerics;

namespace PlayLetters.Game.GrownUps;

/// <summary>The grown-ups' page's numbers, in reference pixels of 1920 × 1080 (portrait places for 1080 × 1920).</summary>
public static class GrownUpsLayout
{
    /// <summary>Over the settings box, under the parental gate.</summary>
    public const int SortOrder = 60;

    public static readonly Vector2 SettingsButton = new(0f, -292f);
    public static readonly Vector2 SettingsButtonSize = new(380f, 70f);

    public static readonly Vector2 PanelSize = new(1860f, 1060f);
    public static readonly Vector2 PortraitPanelSize = new(1070f, 1900f);

    public static readonly Vector2 Title = new(0f, 445f);
    public static readonly Vector2 PortraitTitle = new(-40f, 860f);
    public static readonly Vector2 TitleSize = new(1200f, 80f);
    public const float TitleFont = 58f;

    public static readonly Vector2 Note = new(0f, 385f);
    public static readonly Vector2 PortraitNote = new(0f, 795f);
    public static readonly Vector2 NoteSize = new(1500f, 50f);
    public const float NoteFont = 30f;

    public static readonly Vector2 Close = new(850f, 445f);
    public static readonly Vector2 PortraitClose = new(450f, 860f);
    public static readonly Vector2 CloseSize = new(110f, 110f);

    // Two halves of the alphabet, side by side in landscape and one over the other in portrait.
    public const int RowsPerBlock = 13;
    public static readonly Vector2 BlockSize = new(900f, 670f);
    public static readonly Vector2[] Blocks = [new(-455f, -10f), new(455f, -10f)];
    public static readonly Vector2[] PortraitBlocks = [new(0f, 405f), new(0f, -290f)];

    public const float HeaderY = 305f;
    public const float FirstRowY = 252f;
    public const float RowStep = 46f;
    public const float HeaderFont = 24f;
    public const float CellFont = 32f;
    public const float LetterX = -395f;
    public const float FirstModeX = -265f;
    public const float ModeStep = 128f;
    public const float LastPlayedX = 365f;
    public const float ModeWidth = 124f;
    public const float LastPlayedWidth = 190f;

    public static readonly Vector2 Reset = new(0f, -440f);
    public static readonly Vector2 PortraitReset = new(0f, -815f);
    public static readonly Vector2 ResetSize = new(420f, 80f);

    public static readonly Vector2 ConfirmSize = new(900f, 520f);
    public static readonly Vector2 ConfirmQuestion = new(0f, 90f);
    public static readonly Vector2 ConfirmQuestionSize = new(760f, 200f);
    public const float ConfirmFont = 44f;
    public static readonly Vector2 ConfirmClear = new(-190f, -150f);
    public static readonly Vector2 ConfirmKeep = new(190f, -150f);
    public static readonly Vector2 ConfirmButtonSize = new(320f, 90f);
}
