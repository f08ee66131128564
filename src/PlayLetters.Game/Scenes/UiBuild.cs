/*
 * Makes UI objects under a parent, in the parent's own scene, and gives them their components.
 * Element and Stretch create an object with its rectangle, while Image and Text add the visible
 * part to an object that already exists. IconButton chains Element and Image and puts a Button on
 * the result.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>Small helpers the scene builders share for UI elements.</summary>
internal static class UiBuild
{
    /// <summary>
    /// Anchors are fractions of the parent, with y counted upwards, so 1 is the top edge.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    public static SceneObject Canvas(SceneObject parent, string name, int sortOrder)
    {
        var o = parent.Scene.CreateObject(name, parent);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return o;
    }

    /// <summary>An element of a fixed size placed from an anchor point.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.Scene.CreateObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.AnchoredPosition = position;
        // With a single anchor point there is no span to add to, so SizeDelta is the size itself.
        rect.SizeDelta = size;
        return o;
    }

    /// <summary>An element that covers its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var o = parent.Scene.CreateObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors in opposite corners SizeDelta is the difference from the parent's size,
        // so zero means an exact fit.
        rect.SizeDelta = Vector2.Zero;
        return o;
    }

    public static UiImage Image(SceneObject o, Sprite? sprite, bool preserveAspect = true, bool raycast = true)
    {
        var image = o.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        image.RaycastTarget = raycast;
        return image;
    }

    public static UiText Text(SceneObject o, string text, float fontSize, Color color)
    {
        var label = o.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        // A label on a button must not catch the press meant for the button.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Element(parent, name, anchor, position, size);
        var image = Image(o, icon);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        // No click action is attached here, so the caller has to add one to the returned button.
        return button;
    }
}
