using System.Numerics;
using Raylib_cs;
using EngineColor = PlayLetters.Engine.Rendering.Color;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// The few primitives everything is drawn with, in window pixels, through Raylib's batch: textured quads with any
/// four corners (so turned and mirrored sprites need nothing special), coloured triangles and discs. Colours go
/// in premultiplied, matching the premultiplied blending the renderer sets for the frame.
/// </summary>
internal static class Draw
{
    private const int DiscSegments = 20;

    public static Color Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    /// <summary>A texture over the quad tl, tr, br, bl (the picture's corners as they land on screen).</summary>
    public static void TexturedQuad(uint textureId, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color, float u0 = 0f, float u1 = 1f, float v0 = 0f, float v1 = 1f)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A plain quad (a sprite without art, a UI rectangle without a picture).</summary>
    public static void SolidQuad(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color) =>
        TexturedQuad(Rlgl.GetTextureIdDefault(), tl, tr, br, bl, color);

    /// <summary>A quad of two colours along its length: a→b at one end, c→d at the other (line and trail segments).</summary>
    public static void GradientQuad(Vector2 a0, Vector2 a1, Vector2 b1, Vector2 b0, Color ca, Color cb)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a0, ca);
        Vertex(b0, cb);
        Vertex(b1, cb);
        Vertex(a0, ca);
        Vertex(b1, cb);
        Vertex(a1, ca);
        Rlgl.End();
    }

    /// <summary>A filled circle: round caps and joins of lines and trails.</summary>
    public static void Disc(Vector2 centre, float radius, Color color)
    {
        if (radius <= 0.05f || color.A == 0)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(3 * DiscSegments);
        Rlgl.Begin(DrawMode.Triangles);
        float step = MathF.Tau / DiscSegments;
        for (int i = 0; i < DiscSegments; i++)
        {
            float a = i * step;
            float b = a + step;
            Vertex(centre, color);
            Vertex(centre + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * radius), color);
            Vertex(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius), color);
        }

        Rlgl.End();
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
