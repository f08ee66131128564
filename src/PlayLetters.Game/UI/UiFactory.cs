using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;

namespace PlayLetters.Game.UI;

/// <summary>Short builders for the UI shapes every screen repeats: canvases, images, texts and buttons.</summary>
public static class UiFactory
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Dark plum ink of the outlines, for text.</summary>
    public static readonly Color Ink = Color.FromRgb(0x3D2C4E);

    /// <summary>A canvas laid out by the game's one rule (see <see cref="ScreenLayout"/>).</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent(new Canvas { SortOrder = sortOrder, ScaleMode = CanvasScaleMode.FitTurnedReference });
        return o;
    }

    /// <summary>Gives <paramref name="o"/> (already placed for landscape) its place in a portrait window.</summary>
    public static PortraitPlacement InPortrait(SceneObject o, Vector2 anchor, Vector2 position, Vector2? size = null, float? fontSize = null)
    {
        ArgumentNullException.ThrowIfNull(o);
        return o.AddComponent(new PortraitPlacement { Anchor = anchor, Position = position, Size = size, FontSize = fontSize });
    }

    /// <inheritdoc cref="InPortrait(SceneObject, Vector2, Vector2, Vector2?, float?)"/>
    public static PortraitPlacement InPortrait(Component c, Vector2 anchor, Vector2 position, Vector2? size = null, float? fontSize = null)
    {
        ArgumentNullException.ThrowIfNull(c);
        return InPortrait(c.SceneObject, anchor, position, size, fontSize);
    }

    /// <summary>An element whose rectangle stretches over its whole parent.</summary>
    public static RectTransform Stretch(SceneObject o) =>
        o.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });

    public static RectTransform Place(SceneObject o, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        o.AddComponent(new RectTransform { Anchor = anchor, AnchoredPosition = position, SizeDelta = size, Pivot = pivot ?? Centre });

    public static SceneObject Element(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        Place(o, anchor, position, size);
        return o;
    }

    public static UiImage Image(Scene scene, SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var o = Element(scene, parent, name, anchor, position, size);
        return o.AddComponent(new UiImage { Sprite = sprite, Color = color ?? Color.White, PreserveAspect = sprite is not null });
    }

    public static UiText Text(Scene scene, SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var o = Element(scene, parent, name, anchor, position, size);
        return o.AddComponent(new UiText { Text = text, FontSize = fontSize, Color = color ?? Ink, RaycastTarget = false });
    }

    /// <summary>
    /// A page over everything: a shade of <paramref name="shadeAlpha"/> over the whole window and the panel picture
    /// in its middle (sized for each window shape). Returns the page, to show and hide, and the panel, to fill.
    /// </summary>
    public static (SceneObject Page, SceneObject Panel) ShadedPanel(Scene scene, SceneObject canvas, string name, Sprite? panel, float shadeAlpha, Vector2 size, Vector2 portraitSize)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var page = scene.CreateObject(name, canvas);
        Stretch(page);
        var shade = scene.CreateObject("Shade", page);
        Stretch(shade);
        shade.AddComponent(new UiImage { Color = Ink.WithAlpha(shadeAlpha) });
        var panelImage = Image(scene, page, "Panel", panel, Centre, Vector2.Zero, size);
        panelImage.PreserveAspect = false;
        InPortrait(panelImage, Centre, Vector2.Zero, portraitSize);
        return (page, panelImage.SceneObject);
    }

    /// <summary>
    /// Makes <paramref name="prompt"/> (an image that names the chosen letter) say the letter again when tapped, with
    /// a speaker at its right end to show that it speaks. No click sound: the letter is the answer to the tap.
    /// </summary>
    public static HearAgain HearAgain(UiImage prompt, Sprite? speaker, Vector2 speakerSize)
    {
        ArgumentNullException.ThrowIfNull(prompt);
        var scene = prompt.Scene;
        prompt.RaycastTarget = true;
        var button = prompt.SceneObject.AddComponent(new Button { TargetGraphic = prompt });
        var icon = Image(scene, prompt.SceneObject, "Speaker", speaker, new Vector2(1f, 0.5f), new Vector2(-speakerSize.X * 0.6f, 0f), speakerSize);
        icon.RaycastTarget = false;
        return prompt.SceneObject.AddComponent(new HearAgain { Button = button });
    }

    /// <summary>A picture button with the click sound; <paramref name="kind"/> picks which click it makes.</summary>
    public static Button Button(Scene scene, SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, ButtonKind kind = ButtonKind.Plain)
    {
        var image = Image(scene, parent, name, sprite, anchor, position, size);
        var button = image.SceneObject.AddComponent(new Button { TargetGraphic = image });
        button.Clicked += onClick;
        image.SceneObject.AddComponent(new ButtonPop { IsBackBtn = kind == ButtonKind.Back, IsContinueBtn = kind == ButtonKind.Continue });
        return button;
    }
}
