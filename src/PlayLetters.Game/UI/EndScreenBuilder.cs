using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using L = PlayLetters.Game.UI.EndScreenLayout;

namespace PlayLetters.Game.UI;

/// <summary>
/// The one builder of the five modes' end screens: a dimmed backdrop, a showcase for what the child achieved (with
/// the sticker the game earned, if any, in its corner), and one row of buttons at the bottom, at the same place and size in every mode and inside the window at every shape.
/// The canvas starts hidden; <see cref="EndScreenReveal.Show"/> brings it up.
/// </summary>
public static class EndScreenBuilder
{
    public static EndScreen Build(Scene scene, SceneObject parent, ArtLibrary art, int sortOrder, EndScreenButton back, EndScreenButton next, EndScreenButton? middle = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(art);
        var canvas = UiFactory.Canvas(scene, "EndCanvas", sortOrder, parent);

        var backdropObject = scene.CreateObject("EndBackground", canvas);
        UiFactory.Stretch(backdropObject);
        var backdrop = backdropObject.AddComponent(new UiImage
        {
            Sprite = art.Get("UI/EndBackdrop"), Color = Color.White.WithAlpha(0f), RaycastTarget = false,
        });

        var showcase = UiFactory.Element(scene, canvas, "Showcase", UiFactory.Centre, L.ShowcasePosition, L.ShowcaseSize);
        UiFactory.InPortrait(showcase, UiFactory.Centre, L.PortraitShowcasePosition, L.PortraitShowcaseSize);
        var extra = UiFactory.Element(scene, showcase, "Extra", UiFactory.TopRight, L.ExtraPosition, L.ExtraSize);
        UiFactory.InPortrait(extra, UiFactory.TopRight, L.PortraitExtraPosition);
        var sticker = StickerBook.StickerBookBuilder.BuildEarned(scene, extra, art);

        var row = scene.CreateObject("EndButtons", canvas);
        UiFactory.Stretch(row);
        var backButton = Slot(row, art, back, -L.ButtonSpacing);
        var nextButton = Slot(row, art, next, L.ButtonSpacing);
        var middleButton = middle is { } m ? Slot(row, art, m, 0f) : null;
        Button[] buttons = middleButton is null ? [backButton, nextButton] : [backButton, middleButton, nextButton];
        var reveal = canvas.AddComponent(new EndScreenReveal { Backdrop = backdrop, Buttons = buttons, Sticker = sticker });
        canvas.SetActive(false);
        return new EndScreen
        {
            Canvas = canvas,
            Backdrop = backdrop,
            Showcase = showcase,
            Extra = extra,
            Row = row,
            Back = backButton,
            Next = nextButton,
            Middle = middleButton,
            Reveal = reveal,
        };
    }

    /// <summary>A slot in the row that follows the window's shape, with the button filling it.</summary>
    private static Button Slot(SceneObject row, ArtLibrary art, EndScreenButton entry, float x)
    {
        var scene = row.Scene;
        var slot = UiFactory.Element(scene, row, entry.Name + "Slot", UiFactory.Bottom, new Vector2(x, L.RowHeight), L.ButtonSize);
        UiFactory.InPortrait(slot, UiFactory.Bottom, new Vector2(x, L.PortraitRowHeight));
        var image = scene.CreateObject(entry.Name, slot);
        UiFactory.Stretch(image);
        // At no size until the reveal grows it in.
        image.Transform.LocalScale = Vector3.Zero;
        var picture = image.AddComponent(new UiImage { Sprite = art.Get(entry.Icon), PreserveAspect = true });
        var button = image.AddComponent(new Button { TargetGraphic = picture });
        image.AddComponent(new Audio.ButtonPop { IsBackBtn = entry.Kind == ButtonKind.Back, IsContinueBtn = entry.Kind == ButtonKind.Continue });
        return button;
    }
}
