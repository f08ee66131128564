/*
 * Holds the fixed places, sizes, font sizes and draw order for the grown-ups' page, its button in
 * the settings box and its confirm box, with no logic of its own. Most values come in pairs, a
 * landscape one and a Portrait one, and a change to one leaves the other as it was. Values without
 * a twin, such as the close button's size and the confirm box, have to fit both shapes. In each
 * table shape, ColumnX and ColumnWidth match by index, so a new column needs an entry in both.
 */
using System.Numerics;

namespace PlayLetters.Game.GrownUps;

/// <summary>The grown-ups' page's numbers, in reference pixels of 1920 × 1080 (portrait places for 1080 × 1920).</summary>
public static class GrownUpsLayout
{
    /// <summary>Over the settings box, under the parental gate.</summary>
    public const int SortOrder = 60;

    /// <summary>The settings box's grown-ups button: between the switches and the links.</summary>
    public static readonly Vector2 SettingsButton = new(0f, -118f);
    /// <summary>
    /// Centred on y -118, a height of 72 covers -154 to -82; a taller button takes room from its
    /// neighbours on both sides.
    /// </summary>
    public static readonly Vector2 SettingsButtonSize = new(320f, 72f);
    public const float SettingsButtonFont = 30f;
    public static readonly Vector2 PortraitSettingsButton = new(0f, 78f);
    public static readonly Vector2 PortraitSettingsButtonSize = new(400f, 90f);
    public const float PortraitSettingsButtonFont = 38f;

    /// <summary>
    /// Leaves 30 pixels free left and right and 10 above and below in 1920 × 1080; the portrait
    /// panel leaves 5 and 10 in 1080 × 1920.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1860f, 1060f);
    public static readonly Vector2 PortraitPanelSize = new(1070f, 1900f);

    public static readonly Vector2 Title = new(0f, 474f);
    public static readonly Vector2 PortraitTitle = new(-40f, 865f);
    public static readonly Vector2 TitleSize = new(1100f, 70f);
    public static readonly Vector2 PortraitTitleSize = new(880f, 70f);
    public const float TitleFont = 44f;
    public const float PortraitTitleFont = 40f;

    public static readonly Vector2 Note = new(0f, 410f);
    public static readonly Vector2 PortraitNote = new(0f, 790f);
    public static readonly Vector2 NoteSize = new(1200f, 50f);
    public static readonly Vector2 PortraitNoteSize = new(1000f, 70f);
    public const float NoteFont = 20f;
    public const float PortraitNoteFont = 18f;

    public static readonly Vector2 Close = new(850f, 445f);
    public static readonly Vector2 PortraitClose = new(450f, 860f);
    public static readonly Vector2 CloseSize = new(110f, 110f);

    /// <summary>The table's centre; the shapes place its cells from there.</summary>
    public static readonly Vector2 Table = new(0f, -20f);
    /// <summary>
    /// With 26 rows the last portrait row lies at 648 - 25 × 52 = -652, above the reset button,
    /// whose top edge is at -810 + 40 = -770. A larger RowStep uses up that gap 25 times over.
    /// </summary>
    public static readonly Vector2 PortraitTablePlace = new(0f, 0f);

    /// <summary>One row of 26 under the header, wide and short.</summary>
    public static readonly TableShape LandscapeTable = new(
        ColumnX: [-660f, -440f, -225f, -10f, 205f, 420f, 640f],
        ColumnWidth: [120f, 210f, 210f, 210f, 210f, 210f, 220f],
        HeaderY: 375f, FirstRowY: 340f, RowStep: 29.6f, StripeWidth: 1560f,
        HeaderFont: 26f, CellFont: 22f, DayFont: 21f);

    /// <summary>The same rows, taller and narrower.</summary>
    public static readonly TableShape PortraitTable = new(
        ColumnX: [-445f, -320f, -175f, -30f, 115f, 260f, 420f],
        ColumnWidth: [90f, 150f, 150f, 150f, 150f, 150f, 150f],
        HeaderY: 700f, FirstRowY: 648f, RowStep: 52f, StripeWidth: 1000f,
        HeaderFont: 19f, CellFont: 32f, DayFont: 24f);

    public static readonly Vector2 Reset = new(-690f, 452f);
    public static readonly Vector2 PortraitReset = new(0f, -810f);
    public static readonly Vector2 ResetSize = new(350f, 70f);
    public static readonly Vector2 PortraitResetSize = new(420f, 80f);

    public static readonly Vector2 ConfirmSize = new(900f, 520f);
    public static readonly Vector2 ConfirmQuestion = new(0f, 70f);
    public static readonly Vector2 ConfirmQuestionSize = new(760f, 220f);
    public const float ConfirmFont = 42f;
    /// <summary>
    /// At ±190 and 320 wide, the two buttons span 30 to 350 on either side, leaving 60 between them
    /// inside the box's half width of 450.
    /// </summary>
    public static readonly Vector2 ConfirmClear = new(-190f, -165f);
    public static readonly Vector2 ConfirmKeep = new(190f, -165f);
    public static readonly Vector2 ConfirmButtonSize = new(320f, 90f);
}
