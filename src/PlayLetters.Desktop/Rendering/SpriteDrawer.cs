using System.Numerics;
using PlayLetters.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Sprites: the picture's rectangle placed by the object's full world matrix and projected by the camera, so a
/// sprite turned about its y axis narrows with |cos| and, past 90°, shows its back (mirrored for a plain sprite;
/// a two-sided material shows the renderer's own sprite the right way round instead).
/// </summary>
internal sealed class SpriteDrawer(ArtRasterSource art)
{
    public void Draw(SpriteRenderer r, in ScreenProjection view)
    {
        var sprite = r.Sprite;
        if (sprite is null && r.Material is null)
        {
            return;
        }

        var color = Rendering.Draw.Premultiplied(r.Color);
        if (color.A == 0)
        {
            return;
        }

        var m = r.WorldMatrix;
        bool flipX = r.FlipX;
        var material = r.Material;
        if (material is { Kind: MaterialKind.TwoSided })
        {
            if (r.IsBackFacing)
            {
                // Seen from behind the projection mirrors the quad; mirroring the picture too shows the back as printed.
                DrawPicture(sprite, sprite, m, view, color, !flipX, r.FlipY);
                return;
            }

            for (int i = 0; i < material.TexturePropertyCount; i++)
            {
                var layer = material.GetTexture(i);
                if (layer is not null)
                {
                    DrawPicture(sprite ?? layer, layer, m, view, color, flipX, r.FlipY, material.GetTextureRegion(i));
                }
            }

            return;
        }

        var picture = material?.MainTexture ?? sprite;
        DrawPicture(sprite ?? picture, picture, m, view, color, flipX, r.FlipY);
    }

    /// <summary>Draws <paramref name="picture"/> (or the <paramref name="region"/> of it) fitted to the rectangle of
    /// <paramref name="frame"/> (size and pivot).</summary>
    private void DrawPicture(Sprite? frame, Sprite? picture, in Matrix4x4 m, in ScreenProjection view, Color color, bool flipX, bool flipY, TextureRegion? region = null)
    {
        var part = region ?? TextureRegion.Full;
        if (frame is null || picture is null)
        {
            return;
        }

        var size = frame.Size;
        float x0 = -frame.Pivot.X * size.X;
        float y0 = -frame.Pivot.Y * size.Y;
        float x1 = x0 + size.X;
        float y1 = y0 + size.Y;
        var tl = view.ToScreen(Vector3.Transform(new Vector3(x0, y1, 0f), m));
        var tr = view.ToScreen(Vector3.Transform(new Vector3(x1, y1, 0f), m));
        var br = view.ToScreen(Vector3.Transform(new Vector3(x1, y0, 0f), m));
        var bl = view.ToScreen(Vector3.Transform(new Vector3(x0, y0, 0f), m));

        if (picture.Source is null)
        {
            Rendering.Draw.SolidQuad(tl, tr, br, bl, color);
            return;
        }

        // Rasterised at the size the sprite has before any turn, so a card keeps its sharpness while flipping.
        float scaleX = new Vector3(m.M11, m.M12, m.M13).Length();
        float scaleY = new Vector3(m.M21, m.M22, m.M23).Length();
        // A region is a part of the picture, so the whole picture is rasterised that much larger to stay sharp.
        float pxW = size.X * scaleX * view.PixelsPerUnit / part.Width;
        float pxH = size.Y * scaleY * view.PixelsPerUnit / part.Height;
        if (!art.TryGet(picture.Source, pxW, pxH, out var texture, out var coverage))
        {
            return;
        }

        float left = part.X;
        float right = part.X + part.Width;
        float top = part.Y;
        float bottom = part.Y + part.Height;
        // The picture's coverage describes the whole texture; a part of it is drawn as it is.
        PictureCoverage? drawn = region is null ? coverage : null;
        Rendering.Draw.TexturedQuad(texture, tl, tr, br, bl, color, flipX ? right : left, flipX ? left : right, flipY ? bottom : top, flipY ? top : bottom, drawn);
    }
}
