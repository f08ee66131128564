using PlayLetters.Engine.Rendering;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// Draws live sprite renderers onto a Skia canvas the way the window does: the picture stretched over the sprite's
/// rectangle about its pivot, placed by the object's world matrix, multiplied by the renderer's colour.
/// </summary>
internal static class SpritePainter
{
    /// <summary>Draws <paramref name="renderer"/>; <paramref name="worldToCanvas"/> maps world units (y up) to canvas pixels.</summary>
    public static void Draw(SKCanvas canvas, SvgPictures pictures, SpriteRenderer renderer, SKMatrix worldToCanvas)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(renderer);
        var sprite = renderer.Sprite;
        var color = Tint(renderer.Color);
        if (sprite is null || color.Alpha == 0 || pictures.Picture(sprite) is not { } picture)
        {
            return;
        }

        var m = renderer.WorldMatrix;
        var world = new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0f, 0f, 1f);
        pictures.DrawPicture(canvas, picture, PictureToLocal(picture.CullRect, sprite, renderer.FlipX, renderer.FlipY).PostConcat(world).PostConcat(worldToCanvas), color);
    }

    /// <summary>The renderer's colour as the window multiplies it in.</summary>
    public static SKColor Tint(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>From the picture's units (y down) to the sprite's local units (y up, origin at the pivot).</summary>
    private static SKMatrix PictureToLocal(SKRect cull, Sprite sprite, bool flipX, bool flipY)
    {
        float w = sprite.Size.X;
        float h = sprite.Size.Y;
        float left = -sprite.Pivot.X * w;
        float top = (1f - sprite.Pivot.Y) * h;
        var mirror = new SKMatrix(flipX ? -1f : 1f, 0f, flipX ? (2f * cull.Left) + cull.Width : 0f,
            0f, flipY ? -1f : 1f, flipY ? (2f * cull.Top) + cull.Height : 0f, 0f, 0f, 1f);
        return mirror
            .PostConcat(SKMatrix.CreateTranslation(-cull.Left, -cull.Top))
            .PostConcat(SKMatrix.CreateScale(w / cull.Width, -h / cull.Height))
            .PostConcat(SKMatrix.CreateTranslation(left, top));
    }
}
