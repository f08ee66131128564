/*
 * Builds the screens on which a child picks a letter: a box asking for the case, and one grid of
 * letter tiles per case. One shared component, created first, holds all three containers, and the
 * case buttons and the grids' Back buttons report to it by name. A tile's click goes to its own
 * selector, which holds the letter, this selection canvas, the game content and the shared choice
 * that the tracing manager later reads.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Tracing.TracingLayout;

namespace PlayLetters.Game.Modes.Tracing;

public sealed partial class TracingRoot
{
    /// <summary>The case box first; "Upper" or "Lower" swaps it for that case's grid, whose "Back" brings it again.</summary>
    private void BuildGrid(SceneObject grid, SceneObject content)
    {
        // Created before the containers because their click handlers capture it; its three
        // container properties are filled in just after. The grid object must already carry a
        // Canvas at this point.
        var choice = grid.AddComponent(new UpperOrLowerOnClick { LevelManager = Levels });
        var canvas = grid.GetComponent<Canvas>()!;
        choice.CaseBox = BuildCaseBox(grid, choice);
        choice.UpperContainer = BuildLetters(grid, content, choice, "UpperLetters", Content.Alphabet.Tracing.Upper, Content.UpperLetters, canvas);
        choice.LowerContainer = BuildLetters(grid, content, choice, "LowerLetters", Content.Alphabet.Tracing.Lower, Content.LowerLetters, canvas);
        // Both grids start hidden, which leaves the case box as the first thing shown.
        choice.UpperContainer.SetActive(false);
        choice.LowerContainer.SetActive(false);
    }

    /// <summary>
    /// Lays out the question and the two case cards. In portrait the question moves from 110 to 300
    /// below the top edge. Each card's name is also the argument its click passes on, so the two
    /// stay in step through one constant.
    /// </summary>
    private SceneObject BuildCaseBox(SceneObject grid, UpperOrLowerOnClick choice)
    {
        var scene = grid.Scene;
        var box = scene.CreateObject("CaseBox", grid);
        UiFactory.Stretch(box);
        var title = UiFactory.Image(scene, box, "CaseTitle", Content.Art.Get("UI/Panel"), UiFactory.Top, L.TitlePosition, L.TitleSize);
        title.PreserveAspect = false;
        title.RaycastTarget = false;
        UiFactory.InPortrait(title, UiFactory.Top, L.PortraitTitlePosition);
        var titleText = scene.CreateObject("CaseTitleText", title.SceneObject);
        UiFactory.Stretch(titleText);
        titleText.AddComponent(new UiText { Text = CaseQuestion, FontSize = L.TitleFontSize, Color = UiFactory.Ink, RaycastTarget = false });
        CaseButton(box, UpperButton, "A", L.UpperPosition, L.UpperTint, () => choice.UpperOrLower(UpperButton));
        CaseButton(box, LowerButton, "a", L.LowerPosition, L.LowerTint, () => choice.UpperOrLower(LowerButton));
        // A child who opened the wrong game can go back to the menu before choosing.
        UiFactory.Button(scene, box, CaseBackButton, Content.Art.Get("Icons/Back"), UiFactory.TopLeft, L.CornerPosition, L.IconSize,
            () => scene.Services.Require<LevelManager>().LeaveMode(), ButtonKind.Back);
        return box;
    }

    /// <summary>
    /// The colour tints the letter and not the card. The label ignores raycasts, so a touch on the
    /// letter reaches the button beneath it.
    /// </summary>
    private void CaseButton(SceneObject parent, string name, string letter, Vector2 position, Color ink, Action onClick)
    {
        var scene = parent.Scene;
        var button = UiFactory.Button(scene, parent, name, Content.Art.Get("UI/Panel"), UiFactory.Centre, position, L.CaseButtonSize, onClick);
        button.SceneObject.GetComponent<UiImage>()!.PreserveAspect = false;
        var label = scene.CreateObject("Label", button.SceneObject);
        UiFactory.Stretch(label);
        label.AddComponent(new UiText { Text = letter, FontSize = L.CaseLetterFontSize, Color = ink, RaycastTarget = false });
    }

    /// <summary>One case's grid: a tile per letter asset, each showing its letter, and the way back to the case box.</summary>
    private SceneObject BuildLetters(SceneObject grid, SceneObject content, UpperOrLowerOnClick choice, string name,
        IReadOnlyList<LetterScriptable> letters, List<Sprite> pictures, Canvas canvas)
    {
        var scene = grid.Scene;
        var container = scene.CreateObject(name, grid);
        UiFactory.Stretch(container);
        // Filled in letter order, which is the order the layout receives.
        var tiles = new RectTransform[letters.Count];
        var tile = Content.Art.Get("UI/LetterTile");
        for (int i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            // Named after the first character, so an empty letter name would throw here. Position
            // and size are only starting values for the grid layout. The click handler is empty
            // because the real one belongs to a selector that needs the finished button object; it
            // is attached below.
            var button = UiFactory.Button(scene, container, TileName(letter.Name[0]), tile, UiFactory.Centre, Vector2.Zero, new Vector2(L.MaxTile), static () => { });
            var image = button.SceneObject.GetComponent<UiImage>()!;
            image.PreserveAspect = false;
            // The seven colours repeat: the tile at index 7 takes the first one again.
            image.Color = L.TileColors[i % L.TileColors.Length];
            var picture = scene.CreateObject("Picture", button.SceneObject);
            // Equal insets of (1 − 0.72) / 2 = 0.14 put the anchors at 0.14 and 0.86. With no
            // extra size the picture keeps to 72% of its tile at any scale, 180 on a tile of 250.
            float inset = (1f - L.LetterInTile) / 2f;
            picture.AddComponent(new RectTransform { AnchorMin = new Vector2(inset), AnchorMax = new Vector2(1f - inset), SizeDelta = Vector2.Zero });
            picture.AddComponent(new UiImage { Sprite = Picture(pictures, letter.Name), PreserveAspect = true, RaycastTarget = false });
            var selector = button.SceneObject.AddComponent(new ScriptableSelector { Letter = letter, SelectionCanvas = grid, ElementInScene = content, LevelManager = Levels, Choice = Choice });
            button.Clicked += selector.ScriptableOnClick;
            tiles[i] = button.SceneObject.GetComponent<RectTransform>()!;
        }

        // Added after the loop, when every slot of the array holds a tile.
        container.AddComponent(new LetterGridLayout { Canvas = canvas, Tiles = tiles });
        // This Back returns to the case box, while the one in the case box leaves the mode.
        UiFactory.Button(scene, container, GridBackButton, Content.Art.Get("Icons/Back"), UiFactory.TopLeft, L.CornerPosition, L.IconSize,
            () => choice.UpperOrLower(GridBackButton), ButtonKind.Back);
        return container;
    }

    /// <summary>
    /// Finds a picture by exact, case-sensitive name; the first match wins. Without a match the
    /// result is null and the tile is still built, with no sprite set on its picture.
    /// </summary>
    private static Sprite? Picture(List<Sprite> pictures, string name)
    {
        foreach (var picture in pictures)
        {
            if (picture.Name == name)
            {
                return picture;
            }
        }

        return null;
    }
}
