using System.Numerics;
using Raylib_cs;
using EngineColor = PlayLetters.Engine.Rendering.Color;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// The few primitives everything is drawn with, in window pixels, through Raylib's batch: textured quads with any
/// four corners (so turned and mirrored sprites need nothing special), coloured triangles and discs. Colours go
/// in premultiplied, matching the premultiplied blending the renderer sets for the frame. A quad wholly outside the
/// window is left out. The batch and the GL context are one per process, and so is the state kept here.
/// </summary>
internal static class Draw
{
    private const int DiscSegments = 20;
    private const uint NoTexture = uint.MaxValue;

    private static uint _texture = NoTexture;
    private static DrawMode _mode = DrawMode.Lines;
    private static bool _opaque;
    private static float _width;
    private static float _height;
    private static bool _dryRun;

    /// <summary>This frame's figures; reset by <see cref="BeginFrame"/>.</summary>
    public static DrawCounters Counters { get; } = new();

    /// <summary>Starts a frame in a window of the size: blended, nothing drawn yet. <paramref name="dryRun"/>: every
    /// primitive is left out (a pass that only asks for the pictures it would draw).</summary>
    public static void BeginFrame(int width, int height, bool dryRun = false)
    {
        _dryRun = dryRun;
        _width = width;
        _height = height;
        _texture = NoTexture;
        _mode = DrawMode.Lines;
        _opaque = false;
        Counters.Reset(width * height);
    }

    /// <summary>Ends the frame's primitives with blending back on, as Raylib's own drawing expects it.</summary>
    public static void EndFrame() => SetOpaque(false);

    public static Color Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    /// <summary>A texture over the quad tl, tr, br, bl (the picture's corners as they land on screen).
    /// <paramref name="opaque"/>: every pixel of this quad is fully covering (an opaque picture, untinted alpha), so
    /// it is drawn without blending.</summary>
    public static void TexturedQuad(uint textureId, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color, float u0 = 0f, float u1 = 1f, float v0 = 0f, float v1 = 1f, bool opaque = false)
    {
        float minX = Math.Min(Math.Min(tl.X, tr.X), Math.Min(br.X, bl.X));
        float maxX = Math.Max(Math.Max(tl.X, tr.X), Math.Max(br.X, bl.X));
        float minY = Math.Min(Math.Min(tl.Y, tr.Y), Math.Min(br.Y, bl.Y));
        float maxY = Math.Max(Math.Max(tl.Y, tr.Y), Math.Max(br.Y, bl.Y));
        if (_dryRun || maxX <= 0f || maxY <= 0f || minX >= _width || minY >= _height)
        {
            Counters.OffScreen++;
            return;
        }

        bool noBlend = opaque && color.A == 255;
        SetOpaque(noBlend);
        Use(textureId, DrawMode.Quads, 4);
        double pixels = (Math.Min(maxX, _width) - Math.Max(minX, 0f)) * (double)(Math.Min(maxY, _height) - Math.Max(minY, 0f));
        if (noBlend)
        {
            Counters.OpaquePixels += pixels;
        }
        else
        {
            Counters.BlendedPixels += pixels;
        }

        Counters.Quads++;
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
    }

    /// <summary>A plain quad (a sprite without art, a UI rectangle without a picture).</summary>
    public static void SolidQuad(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color)
    {
        if (!_dryRun)
        {
            TexturedQuad(Rlgl.GetTextureIdDefault(), tl, tr, br, bl, color, opaque: true);
        }
    }

    /// <summary>A quad of two colours along its length: a→b at one end, c→d at the other (line and trail segments).</summary>
    public static void GradientQuad(Vector2 a0, Vector2 a1, Vector2 b1, Vector2 b0, Color ca, Color cb)
    {
        if (_dryRun)
        {
            return;
        }

        SetOpaque(false);
        Use(Rlgl.GetTextureIdDefault(), DrawMode.Triangles, 6);
        Counters.BlendedPixels += Math.Abs(Cross(a1 - a0, b0 - a0));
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
        if (_dryRun || radius <= 0.05f || color.A == 0)
        {
            return;
        }

        SetOpaque(false);
        Use(Rlgl.GetTextureIdDefault(), DrawMode.Triangles, 3 * DiscSegments);
        Counters.BlendedPixels += MathF.PI * radius * radius;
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

    /// <summary>Sets the texture and mode of the next primitive, counting a new draw call where Raylib's batch starts
    /// one: a change of texture or mode, or a full batch.</summary>
    private static void Use(uint textureId, DrawMode mode, int vertices)
    {
        if (Rlgl.CheckRenderBatchLimit(vertices))
        {
            _texture = NoTexture;
        }

        if (textureId != _texture || mode != _mode)
        {
            if (textureId != _texture)
            {
                Counters.TextureSwitches++;
            }

            Counters.DrawCalls++;
            _texture = textureId;
            _mode = mode;
        }

        Rlgl.SetTexture(textureId);
    }

    /// <summary>Blending on or off; a change ends the batch in hand, so it is one more draw call.</summary>
    private static void SetOpaque(bool opaque)
    {
        if (opaque == _opaque)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
        }

        _opaque = opaque;
        _texture = NoTexture;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
