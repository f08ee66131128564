using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.UI;

/// <summary>
/// Something a canvas draws in its <see cref="UI.RectTransform"/>: drawn in hierarchy order (parents before children,
/// children in order), so later ones lie on top. <see cref="Color"/> belongs to the game and to tweens;
/// <see cref="Tint"/> belongs to a button or slider's pressed and hover looks; the host draws
/// <see cref="DrawColor"/>. Only a <see cref="RaycastTarget"/> can take the pointer.
/// </summary>
public abstract class UiGraphic : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;

    public Color Tint { get; internal set; } = Color.White;

    public Color DrawColor => Color * Tint;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => SceneObject.GetComponent<RectTransform>();

    /// <summary>The canvas that draws it: the nearest one at or above its object.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Window-pixel rectangle (empty without a RectTransform).</summary>
    public UiRect ScreenRect => RectTransform?.ScreenRect ?? default;

    protected internal override void OnCreate() => RenderWorld.Of(Scene);
}
