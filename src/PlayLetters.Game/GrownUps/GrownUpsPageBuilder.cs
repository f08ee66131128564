/*
 * Builds the page's whole object tree once, along with the settings box button that leads to it.
 * The panel's text and buttons come first, then a table of text cells, then the confirm box over
 * them. The same cell objects go to two components: GrownUpsTableFit places and sizes them for the
 * window's shape, and GrownUpsPage writes the counts and days into them. The page component is
 * made before the buttons, because their clicks are bound to its methods.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Progress;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.GrownUps.GrownUpsLayout;

namespace PlayLetters.Game.GrownUps;

/// <summary>The grown-ups' page (hidden until a grown-up passes the gate) and its button in the settings box.</summary>
public static class GrownUpsPageBuilder
{
    public const string SettingsButton = "GrownUps";
    public const string CloseButton = "GrownUpsClose";
    public const string ResetButton = "ResetProgress";
    public const string ClearButton = "ClearProgress";
    public const string KeepButton = "KeepProgress";

    public const string Title = "What your child has played";
    public const string Note = "Games won with each letter, and in Scramble and Connect each pair made.\nKept on this computer only, never sent anywhere.";
    public const string LetterHeader = "Letter";
    public const string LastPlayedHeader = "Last played";
    public const string ConfirmQuestion = "Clear every letter's games\nand all the stickers?\nThis cannot be undone.";

    /// <summary>
    /// The number of modes sets the number of table columns, so both table shapes in the layout
    /// need at least modes.Count + 2 entries in ColumnX and ColumnWidth; the fit indexes them by
    /// column. The order of the modes is the order of the columns, in the header and in the counts
    /// alike.
    /// </summary>
    public static GrownUpsPage Build(Scene scene, SceneObject parent, ArtLibrary art, SceneObject settingsBox, IReadOnlyList<string> modes)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(modes);
        var canvas = UiFactory.Canvas(scene, "Grown-ups Page", L.SortOrder, parent);
        var (page, panel) = UiFactory.ShadedPanel(scene, canvas, "Grown-ups", art.Get("UI/Panel"), 0.7f, L.PanelSize, L.PortraitPanelSize);
        var title = UiFactory.Text(scene, panel, "Title", Title, L.TitleFont, UiFactory.Centre, L.Title, L.TitleSize);
        UiFactory.InPortrait(title, UiFactory.Centre, L.PortraitTitle, L.PortraitTitleSize, L.PortraitTitleFont);
        var note = UiFactory.Text(scene, panel, "Note", Note, L.NoteFont, UiFactory.Centre, L.Note, L.NoteSize);
        UiFactory.InPortrait(note, UiFactory.Centre, L.PortraitNote, L.PortraitNoteSize, L.PortraitNoteFont);

        var table = UiFactory.Element(scene, panel, "Table", UiFactory.Centre, L.Table, Vector2.Zero);
        UiFactory.InPortrait(table, UiFactory.Centre, L.PortraitTablePlace);
        // Row 0 is the header, so letter i stands in rows[i + 1], while cells has no header and
        // keeps letter i at cells[i].
        var rows = new UiText[LetterRecord.Letters + 1][];
        var stripes = new UiImage?[rows.Length];
        rows[0] = Header(scene, table, modes);
        var cells = new UiText[LetterRecord.Letters][];
        for (int letter = 0; letter < LetterRecord.Letters; letter++)
        {
            char c = LetterRecord.LetterAt(letter);
            // Even letter indexes get a band: letter 0 fills stripes[1], letter 1 leaves
            // stripes[2] null, and the fit skips the nulls. The band is made before its row's
            // cells so that they draw over it.
            if (letter % 2 == 0)
            {
                stripes[letter + 1] = UiFactory.Image(scene, table, "Stripe " + c, null, UiFactory.Centre, Vector2.Zero, Vector2.Zero, Color.FromRgb(0xE6DCC6).WithAlpha(0.6f));
                stripes[letter + 1]!.RaycastTarget = false;
            }

            // One cell for the letter, one per mode and one for the last day: three modes give
            // five cells.
            var row = new UiText[modes.Count + 2];
            row[0] = Cell(scene, table, "Row " + c, c.ToString() + char.ToLowerInvariant(c));
            // Runs one step past the modes; that last step makes the last-played cell.
            for (int m = 0; m <= modes.Count; m++)
            {
                row[m + 1] = Cell(scene, table, "Row " + c + " " + (m < modes.Count ? modes[m] : "Last"), GrownUpsPage.NotYet);
            }

            rows[letter + 1] = row;
            // Drops the letter's own cell, so column 0 is the first mode and column modes.Count
            // the last day, as the page's Fill expects. The slice is a new array holding the same
            // text objects.
            cells[letter] = row[1..];
        }

        // Added once every row is filled, since the fit walks all rows and lays them out again
        // only when the window's shape changes.
        table.AddComponent(new GrownUpsTableFit { Rows = rows, Stripes = stripes, Landscape = L.LandscapeTable, Portrait = L.PortraitTable });

        // The page's last child, so it draws and takes taps over the panel, its table and its buttons.
        var confirm = scene.CreateObject("Confirm", page);
        UiFactory.Stretch(confirm);
        UiFactory.Stretch(scene.CreateObject("Shade", confirm)).SceneObject.AddComponent(new UiImage { Color = UiFactory.Ink.WithAlpha(0.5f) });
        var box = UiFactory.Image(scene, confirm, "Box", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, L.ConfirmSize);
        box.PreserveAspect = false;
        UiFactory.Text(scene, box.SceneObject, "Question", ConfirmQuestion, L.ConfirmFont, UiFactory.Centre, L.ConfirmQuestion, L.ConfirmQuestionSize);

        // Sits on the canvas, not on the page object, which it switches off and on itself.
        var component = canvas.AddComponent(new GrownUpsPage { Page = page, Confirm = confirm, Modes = modes, Cells = cells });
        RatingBuilder.TextButton(scene, box.SceneObject, art, ClearButton, "Clear", L.ConfirmClear, component.ClearProgress, L.ConfirmButtonSize);
        RatingBuilder.TextButton(scene, box.SceneObject, art, KeepButton, "Keep", L.ConfirmKeep, component.KeepProgress, L.ConfirmButtonSize);
        // Only opens the question; the record is cleared by the box's own Clear button.
        var reset = RatingBuilder.TextButton(scene, panel, art, ResetButton, "Clear progress", L.Reset, component.AskReset, L.ResetSize);
        UiFactory.InPortrait(reset, UiFactory.Centre, L.PortraitReset, L.PortraitResetSize);
        var close = UiFactory.Button(scene, panel, CloseButton, art.Get("Icons/Close"), UiFactory.Centre, L.Close, L.CloseSize, component.Close, ButtonKind.Back);
        UiFactory.InPortrait(close, UiFactory.Centre, L.PortraitClose);

        SettingsPill(settingsBox, art, component.OpenThroughGate);
        return component;
    }

    /// <summary>The settings box's cream pill that asks the gate for the page, placed for either window shape.</summary>
    private static void SettingsPill(SceneObject box, ArtLibrary art, Action onClick)
    {
        var scene = box.Scene;
        var button = UiFactory.Button(scene, box, SettingsButton, art.Get("UI/ButtonBase"), UiFactory.Centre, L.SettingsButton, L.SettingsButtonSize, onClick);
        // Relies on the button carrying its picture on its own object.
        var pill = button.SceneObject.GetComponent<UiImage>()!;
        pill.PreserveAspect = false;
        pill.Color = Color.FromRgb(0xFFF4DC);
        UiFactory.InPortrait(button, UiFactory.Centre, L.PortraitSettingsButton, L.PortraitSettingsButtonSize);
        var text = UiFactory.Text(scene, button.SceneObject, "Label", "Grown-ups", L.SettingsButtonFont, UiFactory.Centre, Vector2.Zero, L.SettingsButtonSize);
        UiFactory.InPortrait(text, UiFactory.Centre, Vector2.Zero, L.PortraitSettingsButtonSize, L.PortraitSettingsButtonFont);
    }

    private static UiText[] Header(Scene scene, SceneObject table, IReadOnlyList<string> modes)
    {
        // Must be as long as a letter row, so that headings and cells share column indexes.
        var header = new UiText[modes.Count + 2];
        header[0] = Cell(scene, table, "Header Letter", LetterHeader);
        for (int m = 0; m < modes.Count; m++)
        {
            header[m + 1] = Cell(scene, table, "Header " + modes[m], modes[m]);
        }

        header[^1] = Cell(scene, table, "Header Last", LastPlayedHeader);
        return header;
    }

    /// <summary>A cell of the table; <see cref="GrownUpsTableFit"/> places and sizes it.</summary>
    private static UiText Cell(Scene scene, SceneObject table, string name, string text) =>
        UiFactory.Text(scene, table, name, text, 24f, UiFactory.Centre, Vector2.Zero, Vector2.Zero);
}
