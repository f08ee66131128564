using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in reference pixels with y growing upwards:
/// <see cref="AnchorMin"/>/<see cref="AnchorMax"/> (0..1 of the parent) span the anchor box, the element's size is
/// that box plus <see cref="SizeDelta"/>, and its <see cref="Pivot"/> sits <see cref="AnchoredPosition"/> away from
/// the anchor box's pivot point. The object's local scale scales the element (and its children) about its pivot;
/// rotation is not used by UI. A parent without a RectTransform passes its own parent's rectangle through; a
/// <see cref="Canvas"/> object is the whole window.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Both anchors at once.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The element's rectangle in window pixels (origin top-left) at the present window size.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Resolve(out var origin, out var scale, out var size);
            float w = size.X * MathF.Abs(scale.X);
            float h = size.Y * MathF.Abs(scale.Y);
            float x = scale.X < 0f ? origin.X - w : origin.X;
            float y = scale.Y < 0f ? origin.Y - h : origin.Y;
            return new UiRect(x, y, w, h);
        }
    }

    /// <summary>Size in reference pixels before any scale.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve(out _, out _, out var size);
            return size;
        }
    }

    /// <summary>Where the element's own top-left corner lands on screen (<paramref name="origin"/>), window pixels per
    /// element unit (<paramref name="scale"/>) and its unscaled size (<paramref name="size"/>).</summary>
    internal void Resolve(out Vector2 origin, out Vector2 scale, out Vector2 size)
    {
        ResolveParent(SceneObject.Scene, SceneObject.Parent, out var pOrigin, out var pScale, out var pSize);
        var amin = AnchorMin;
        var amax = AnchorMax;
        // Parent units, y down from the parent's top-left corner.
        float left = amin.X * pSize.X;
        float right = amax.X * pSize.X;
        float top = (1f - amax.Y) * pSize.Y;
        float bottom = (1f - amin.Y) * pSize.Y;
        size = new Vector2(right - left + SizeDelta.X, bottom - top + SizeDelta.Y);
        var pivotInParent = new Vector2(
            left + ((right - left) * Pivot.X) + AnchoredPosition.X,
            top + ((bottom - top) * (1f - Pivot.Y)) - AnchoredPosition.Y);
        var pivotLocal = new Vector2(size.X * Pivot.X, size.Y * (1f - Pivot.Y));
        var own = Transform.LocalScale;
        var s = new Vector2(own.X, own.Y);
        origin = pOrigin + (pScale * (pivotInParent - (pivotLocal * s)));
        scale = pScale * s;
    }

    internal static void ResolveParent(Scene.Scene scene, SceneObject? parent, out Vector2 origin, out Vector2 scale, out Vector2 size)
    {
        for (var o = parent; o is not null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null)
            {
                float k = canvas.ScaleFactor;
                origin = Vector2.Zero;
                scale = new Vector2(k, k);
                size = canvas.Size;
                return;
            }

            var rect = o.GetComponent<RectTransform>();
            if (rect is not null)
            {
                rect.Resolve(out origin, out scale, out size);
                return;
            }
        }

        // Not under a canvas: window pixels.
        origin = Vector2.Zero;
        scale = Vector2.One;
        size = new Vector2(scene.ScreenWidth, scene.ScreenHeight);
    }
}
