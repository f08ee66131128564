using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.UI;

/// <summary>
/// The root of a screen-space overlay: everything below it is laid out by <see cref="RectTransform"/>s in
/// reference pixels of <see cref="ReferenceResolution"/> and drawn over the world, canvases in
/// <see cref="SortOrder"/> (ties in creation order). The canvas covers the whole window; reference pixels become
/// window pixels by <see cref="ScaleFactor"/>, which blends fitting the width (0) and the height (1) by
/// <see cref="MatchWidthOrHeight"/> on a log scale, so a 2:1 window is as tall in reference pixels as a 16:9 one
/// when matching height; or, with <see cref="CanvasScaleMode.FitTurnedReference"/>, the reference area turned to the
/// window's orientation fits inside the window whole. A canvas below another canvas starts a canvas of its own.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>The window is taller than it is wide.</summary>
    public bool IsPortrait => SceneObject.Scene.ScreenHeight > SceneObject.Scene.ScreenWidth;

    /// <summary>The reference area as this canvas lays it out: turned to a portrait window by
    /// <see cref="CanvasScaleMode.FitTurnedReference"/>, else <see cref="ReferenceResolution"/>.</summary>
    public Vector2 LayoutReference
    {
        get
        {
            var r = ReferenceResolution;
            bool turn = ScaleMode == CanvasScaleMode.FitTurnedReference && IsPortrait != (r.Y > r.X);
            return turn ? new Vector2(r.Y, r.X) : r;
        }
    }

    /// <summary>0 scales by width, 1 by height, between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Window pixels per reference pixel at the present window size.</summary>
    public float ScaleFactor
    {
        get
        {
            var scene = SceneObject.Scene;
            if (scene.ScreenWidth <= 0 || scene.ScreenHeight <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            {
                return 1f;
            }

            if (ScaleMode == CanvasScaleMode.FitTurnedReference)
            {
                var area = LayoutReference;
                return MathF.Min(scene.ScreenWidth / area.X, scene.ScreenHeight / area.Y);
            }

            float logW = MathF.Log2(scene.ScreenWidth / ReferenceResolution.X);
            float logH = MathF.Log2(scene.ScreenHeight / ReferenceResolution.Y);
            float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, logW + ((logH - logW) * match));
        }
    }

    /// <summary>The canvas's size in reference pixels (the window divided by <see cref="ScaleFactor"/>).</summary>
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(SceneObject.Scene.ScreenWidth / s, SceneObject.Scene.ScreenHeight / s);
        }
    }

    public int DrawSequence => CreationOrder;

    protected internal override void OnCreate() => RenderWorld.Of(Scene);
}
