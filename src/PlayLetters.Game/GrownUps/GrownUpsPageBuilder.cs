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
    public const string Note = "Games won with each letter (a pair made, in Scramble and Connect). Kept on this computer only.";
    public const string LetterHeader = "Letter";
    public const string LastPlayedHeader = "Last played";
    public const string ConfirmQuestion = "Clear every letter's games and all the stickers?\nThis cannot be undone.";

    public static GrownUpsPage Build(Scene scene, SceneObject parent, ArtLibrary art, SceneObject settingsBox, IReadOnlyList<string> modes)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(modes);
        var canvas = UiFactory.Canvas(scene, "Grown-ups Page", L.SortOrder, parent);
        var page = scene.CreateObject("Grown-ups", canvas);
        UiFactory.Stretch(page);
        var shade = scene.CreateObject("Shade", page);
        UiFactory.Stretch(shade);
        shade.AddComponent(new UiImage { Color = UiFactory.Ink.WithAlpha(0.7f) });
        var panelImage = UiFactory.Image(scene, page, "Panel", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, L.PanelSize);
        panelImage.PreserveAspect = false;
        UiFactory.InPortrait(panelImage, UiFactory.Centre, Vector2.Zero, L.PortraitPanelSize);
        var panel = panelImage.SceneObject;
        UiFactory.InPortrait(UiFactory.Text(scene, panel, "Title", Title, L.TitleFont, UiFactory.Centre, L.Title, L.TitleSize), UiFactory.Centre, L.PortraitTitle, new Vector2(900f, 80f), L.TitleFont * 0.85f);
        UiFactory.InPortrait(UiFactory.Text(scene, panel, "Note", Note, L.NoteFont, UiFactory.Centre, L.Note, L.NoteSize), UiFactory.Centre, L.PortraitNote, new Vector2(1000f, 80f), L.NoteFont * 0.8f);

        var cells = new UiText[LetterRecord.Letters][];
        for (int b = 0; b < L.Blocks.Length; b++)
        {
            var block = UiFactory.Element(scene, panel, "Letters " + (b + 1), UiFactory.Centre, L.Blocks[b], L.BlockSize);
            UiFactory.InPortrait(block, UiFactory.Centre, L.PortraitBlocks[b]);
            Header(scene, block, modes);
            for (int r = 0; r < L.RowsPerBlock; r++)
            {
                int letter = (b * L.RowsPerBlock) + r;
                cells[letter] = Row(scene, block, letter, r, modes.Count);
            }
        }

        var confirm = UiFactory.Element(scene, page, "Confirm", UiFactory.Centre, Vector2.Zero, Vector2.Zero);
        UiFactory.Stretch(scene.CreateObject("Shade", confirm)).SceneObject.AddComponent(new UiImage { Color = UiFactory.Ink.WithAlpha(0.5f) });
        var box = UiFactory.Image(scene, confirm, "Box", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, L.ConfirmSize);
        box.PreserveAspect = false;
        UiFactory.Text(scene, box.SceneObject, "Question", ConfirmQuestion, L.ConfirmFont, UiFactory.Centre, L.ConfirmQuestion, L.ConfirmQuestionSize);

        var component = canvas.AddComponent(new GrownUpsPage { Page = page, Confirm = confirm, Modes = modes, Cells = cells });
        RatingBuilder.TextButton(scene, box.SceneObject, art, ClearButton, "Clear", L.ConfirmClear, component.ClearProgress, L.ConfirmButtonSize);
        RatingBuilder.TextButton(scene, box.SceneObject, art, KeepButton, "Keep", L.ConfirmKeep, component.KeepProgress, L.ConfirmButtonSize);
        var reset = RatingBuilder.TextButton(scene, panel, art, ResetButton, "Clear progress", L.Reset, component.AskReset, L.ResetSize);
        UiFactory.InPortrait(reset, UiFactory.Centre, L.PortraitReset);
        var close = UiFactory.Button(scene, panel, CloseButton, art.Get("Icons/Close"), UiFactory.Centre, L.Close, L.CloseSize, component.Close, ButtonKind.Back);
        UiFactory.InPortrait(close, UiFactory.Centre, L.PortraitClose);
        // Confirm is the last child of the page, so it draws and takes taps over the table and its buttons.
        confirm.SetParent(page, worldPositionStays: false);

        RatingBuilder.TextButton(scene, settingsBox, art, SettingsButton, "Grown-ups", L.SettingsButton, component.OpenThroughGate, L.SettingsButtonSize);
        return component;
    }

    private static void Header(Scene scene, SceneObject block, IReadOnlyList<string> modes)
    {
        Cell(scene, block, "Header Letter", LetterHeader, L.LetterX, L.HeaderY, L.ModeWidth, L.HeaderFont);
        for (int m = 0; m < modes.Count; m++)
        {
            Cell(scene, block, "Header " + modes[m], modes[m], L.FirstModeX + (m * L.ModeStep), L.HeaderY, L.ModeWidth, L.HeaderFont);
        }

        Cell(scene, block, "Header Last", LastPlayedHeader, L.LastPlayedX, L.HeaderY, L.LastPlayedWidth, L.HeaderFont);
    }

    private static UiText[] Row(Scene scene, SceneObject block, int letter, int row, int modeCount)
    {
        float y = L.FirstRowY - (row * L.RowStep);
        char c = LetterRecord.LetterAt(letter);
        string name = "Row " + c;
        if (row % 2 == 0)
        {
            var stripe = UiFactory.Image(scene, block, name + " Stripe", null, UiFactory.Centre, new Vector2(0f, y), new Vector2(L.BlockSize.X, L.RowStep), Color.FromRgb(0xE6DCC6).WithAlpha(0.6f));
            stripe.RaycastTarget = false;
        }

        Cell(scene, block, name + " Letter", c.ToString() + char.ToLowerInvariant(c), L.LetterX, y, L.ModeWidth, L.CellFont);
        var cells = new UiText[modeCount + 1];
        for (int m = 0; m < modeCount; m++)
        {
            cells[m] = Cell(scene, block, name + " " + m, GrownUpsPage.NotYet, L.FirstModeX + (m * L.ModeStep), y, L.ModeWidth, L.CellFont);
        }

        cells[modeCount] = Cell(scene, block, name + " Last", GrownUpsPage.NotYet, L.LastPlayedX, y, L.LastPlayedWidth, L.CellFont * 0.85f);
        return cells;
    }

    private static UiText Cell(Scene scene, SceneObject block, string name, string text, float x, float y, float width, float font) =>
        UiFactory.Text(scene, block, name, text, font, UiFactory.Centre, new Vector2(x, y), new Vector2(width, L.RowStep));
}
