using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.UI;

/// <summary>A sprite stretched over its rectangle (or fitted inside it keeping its shape with
/// <see cref="PreserveAspect"/>), tinted by <see cref="UiGraphic.DrawColor"/>. Without a sprite: a plain rectangle.</summary>
public sealed class UiImage : UiGraphic, Rendering.ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; }

    public Material? Material { get; set; }

    /// <summary>The rectangle the sprite is drawn in: the element's own, or the largest one of the sprite's shape
    /// centred inside it when <see cref="PreserveAspect"/>.</summary>
    public UiRect DrawRect
    {
        get
        {
            var r = ScreenRect;
            if (!PreserveAspect || Sprite is null || Sprite.Size.X <= 0f || Sprite.Size.Y <= 0f || r.Height <= 0f)
            {
                return r;
            }

            float aspect = Sprite.Size.X / Sprite.Size.Y;
            if (r.Width / r.Height > aspect)
            {
                float w = r.Height * aspect;
                return new UiRect(r.X + ((r.Width - w) * 0.5f), r.Y, w, r.Height);
            }

            float h = r.Width / aspect;
            return new UiRect(r.X, r.Y + ((r.Height - h) * 0.5f), r.Width, h);
        }
    }
}
