using System.Numerics;
using Raylib_cs;
using EngineColor = PlayLetters.Engine.Rendering.Color;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// The few primitives everything is drawn with, in window pixels, through Raylib's batch: textured quads with any
/// four corners (so turned and mirrored sprites need nothing special), coloured quads and discs. Everything goes as
/// quads, and plain colour takes the white block of the atlas page in hand, so a run of sprites, text, lines and
/// discs on one page is one draw call. Colours go in premultiplied, matching the premultiplied blending the renderer
/// sets for the frame. A quad wholly outside the window is left out. The batch and the GL context are one per
/// process, and so is the state kept here.
/// </summary>
internal static partial class Draw
{
    private const int DiscSegments = 20;

    /// <summary>Blended parts of at least this share of the window go column by column.</summary>
    private const float BigStrips = 0.05f;
    private const uint NoTexture = uint.MaxValue;

    /// <summary>Opaque layers across the window looked at when deciding which rows need clearing.</summary>
    private const int MaxCovered = 32;

    /// <summary>A picture of one colour a row goes as interpolated colour when it covers at least this share of the
    /// window; a smaller one is not worth the two shader changes round it.</summary>
    private const float BigRows = 0.1f;

    /// <summary>Half the width of the soft edge of lines and discs, in pixels.</summary>
    private const float EdgeHalf = 0.5f;

    private static readonly List<(uint Id, float U, float V)> Pages = [];
    private static uint _texture = NoTexture;

    /// <summary>The texture last bound: a new batch on the same texture (after a change of blending) is no switch.</summary>
    private static uint _bound = NoTexture;
    private static DrawMode _mode = DrawMode.Lines;
    private static bool _opaque;
    private static float _width;
    private static float _height;
    private static bool _dryRun;
    private static AtlasSlot _plain;
    private static Shader _textured;
    private static Shader _colour;
    private static bool _hasShaders;
    private static bool _colourOn;
    private static Color _clearColor;
    private static bool _clearPending;
    private static readonly float[] CoveredTop = new float[MaxCovered];
    private static readonly float[] CoveredBottom = new float[MaxCovered];

    private static QuadQueue Queue { get; } = new();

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
        _bound = NoTexture;
        _mode = DrawMode.Lines;
        _opaque = false;
        _hasShaders = false;
        _colourOn = false;
        _clearPending = false;
        Queue.Clear();
        Counters.Reset(width * height);
    }

    /// <summary>Draws the rest of the frame with the frame's own shaders (<see cref="FrameShaders"/>), where the GL
    /// has them.</summary>
    public static void UseShaders(FrameShaders shaders)
    {
        ArgumentNullException.ThrowIfNull(shaders);
        _hasShaders = shaders.TryGet(out _textured, out _colour);
        if (_hasShaders)
        {
            Raylib.BeginShaderMode(_textured);
        }
    }

    /// <summary>Ends the frame's primitives with blending back on and Raylib's own shader, as its own drawing expects.</summary>
    public static void EndFrame()
    {
        Flush();
        SetOpaque(false);
        if (_hasShaders)
        {
            Raylib.EndShaderMode();
            _hasShaders = false;
            _colourOn = false;
        }
    }

    /// <summary>An atlas page came: plain colour may be drawn from its white block.</summary>
    public static void AddPage(uint textureId, float whiteU, float whiteV) => Pages.Add((textureId, whiteU, whiteV));

    public static void ForgetPage(uint textureId)
    {
        for (int i = Pages.Count - 1; i >= 0; i--)
        {
            if (Pages[i].Id == textureId)
            {
                Pages.RemoveAt(i);
            }
        }
    }

    public static Color Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    /// <summary>A texture over the quad tl, tr, br, bl (the picture's corners as they land on screen; a parallelogram),
    /// of which only <paramref name="coverage"/> shows. Held back until <see cref="Flush"/>, so parts hidden by opaque
    /// art drawn later are left out.</summary>
    public static void TexturedQuad(in AtlasSlot slot, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color, float u0 = 0f, float u1 = 1f, float v0 = 0f, float v1 = 1f, PictureCoverage? coverage = null)
    {
        _ = br;
        if (_dryRun)
        {
            return;
        }

        Queue.Add(new QueuedQuad
        {
            Slot = slot,
            Tl = tl,
            Tr = tr,
            Bl = bl,
            Color = color,
            U0 = u0,
            U1 = u1,
            V0 = v0,
            V1 = v1,
            Coverage = coverage ?? PictureCoverage.Whole,
        });
    }

    /// <summary>A plain quad (a sprite without art, a UI rectangle without a picture).</summary>
    public static void SolidQuad(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color)
    {
        if (!_dryRun)
        {
            TexturedQuad(default, tl, tr, br, bl, color, coverage: PictureCoverage.Full);
        }
    }

    /// <summary>Draws the quads held back, without what is hidden or off-screen, the opaque bands of big pictures
    /// without blending. Unblended parts that touch nothing blended drawn before them go first, all in one batch, so
    /// the frame does not switch blending on and off at every layer.</summary>
    public static void Flush()
    {
        if (Queue.Count == 0)
        {
            ClearAll();
            return;
        }

        Queue.Cut(_width, _height);
        Queue.Plan(_width, _height);
        if (_clearPending)
        {
            ClearUncovered();
        }
        for (int i = 0; i < Queue.Count; i++)
        {
            ref var q = ref Queue[i];
            if (q.Hoisted)
            {
                Emit(q, q.S0, q.S1, q.OpaqueT0, q.OpaqueT1, opaque: true);
            }
        }

        for (int i = 0; i < Queue.Count; i++)
        {
            ref var q = ref Queue[i];
            if (q.T1 <= q.T0 || q.S1 <= q.S0)
            {
                continue;
            }

            if (q.OpaqueT1 <= q.OpaqueT0)
            {
                Blended(q, q.T0, q.T1);
                continue;
            }

            Blended(q, q.T0, q.OpaqueT0);
            if (!q.Hoisted)
            {
                Emit(q, q.S0, q.S1, q.OpaqueT0, q.OpaqueT1, opaque: true);
            }

            Blended(q, q.OpaqueT1, q.T1);
        }

        Queue.Clear();
    }

    /// <summary>A quad of two colours along its length: a→b at one end, c→d at the other (line and trail segments).
    /// Its long sides fade out over a pixel, as multisampling would have smoothed them.</summary>
    public static void GradientQuad(Vector2 a0, Vector2 a1, Vector2 b1, Vector2 b0, Color ca, Color cb)
    {
        if (_dryRun)
        {
            return;
        }

        Flush();
        SetOpaque(false);
        UseColour(false);
        UsePlain(12);
        Counters.BlendedPixels += Math.Abs(Cross(a1 - a0, b0 - a0));
        Feather(a0, a1, out var a0In, out var a1In, out var a0Out, out var a1Out);
        Feather(b0, b1, out var b0In, out var b1In, out var b0Out, out var b1Out);
        Rlgl.Begin(DrawMode.Quads);
        Strip(a0In, a1In, b1In, b0In, ca, ca, cb, cb);
        Strip(a0Out, a0In, b0In, b0Out, default, ca, cb, default);
        Strip(a1In, a1Out, b1Out, b1In, ca, default, default, cb);
        Rlgl.End();
    }

    /// <summary>A filled circle: round caps and joins of lines and trails, with a soft rim a pixel wide.</summary>
    public static void Disc(Vector2 centre, float radius, Color color)
    {
        if (_dryRun || radius <= 0.05f || color.A == 0)
        {
            return;
        }

        Flush();
        SetOpaque(false);
        UseColour(false);
        UsePlain(8 * DiscSegments);
        Counters.BlendedPixels += MathF.PI * radius * radius;
        float inner = Math.Max(0f, radius - EdgeHalf);
        float outer = radius + EdgeHalf;
        Rlgl.Begin(DrawMode.Quads);
        float step = MathF.Tau / DiscSegments;
        for (int i = 0; i < DiscSegments; i++)
        {
            var da = new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
            var db = new Vector2(MathF.Cos((i + 1) * step), MathF.Sin((i + 1) * step));
            // The middle triangle as a quad with its last corner twice.
            Vertex(centre, color);
            Vertex(centre + (db * inner), color);
            Vertex(centre + (da * inner), color);
            Vertex(centre + (da * inner), color);
            Strip(centre + (da * inner), centre + (da * outer), centre + (db * outer), centre + (db * inner), color, default, default, color);
        }

        Rlgl.End();
    }

    /// <summary>Rows t0..t1 of the quad, blended; a big picture measured column by column goes as a column at a time,
    /// each only over the rows where it shows, so the empty sky between clouds or trees costs nothing.</summary>
    private static void Blended(in QueuedQuad q, float t0, float t1)
    {
        var strips = q.Coverage.Strips;
        if (t1 <= t0 || strips is null || q.Area(t0, t1) < _width * _height * BigStrips)
        {
            Emit(q, q.S0, q.S1, t0, t1, opaque: false);
            return;
        }

        const float Width = 1f / PictureCoverage.StripCount;
        for (int i = 0; i < PictureCoverage.StripCount; i++)
        {
            QuadQueue.Range(i * Width, (i + 1) * Width, q.U0, q.U1, out float s0, out float s1);
            QuadQueue.Range(strips[2 * i], strips[(2 * i) + 1], q.V0, q.V1, out float ta, out float tb);
            s0 = Math.Max(s0, q.S0);
            s1 = Math.Min(s1, q.S1);
            ta = Math.Max(ta, t0);
            tb = Math.Min(tb, t1);
            if (s1 > s0 && tb > ta && strips[(2 * i) + 1] > strips[2 * i])
            {
                Emit(q, s0, s1, ta, tb, opaque: false);
            }
        }
    }

    private static void Emit(in QueuedQuad q, float s0, float s1, float t0, float t1, bool opaque)
    {
        if (t1 <= t0 || s1 <= s0)
        {
            return;
        }

        var tl = q.At(s0, t0);
        var tr = q.At(s1, t0);
        var bl = q.At(s0, t1);
        var br = q.At(s1, t1);
        float minX = Math.Min(Math.Min(tl.X, tr.X), Math.Min(br.X, bl.X));
        float maxX = Math.Max(Math.Max(tl.X, tr.X), Math.Max(br.X, bl.X));
        float minY = Math.Min(Math.Min(tl.Y, tr.Y), Math.Min(br.Y, bl.Y));
        float maxY = Math.Max(Math.Max(tl.Y, tr.Y), Math.Max(br.Y, bl.Y));
        if (maxX <= 0f || maxY <= 0f || minX >= _width || minY >= _height)
        {
            Counters.OffScreen++;
            return;
        }

        if (q.Coverage.Rows is { } rows && _hasShaders && q.IsUpright && q.Area(t0, t1) >= _width * _height * BigRows)
        {
            EmitRows(q, rows, s0, s1, t0, t1, opaque);
            return;
        }

        SetOpaque(opaque);
        UseColour(false);
        var slot = q.Slot;
        if (slot.TextureId == 0)
        {
            slot = PlainSlot();
        }

        Use(slot.TextureId, DrawMode.Quads, 4);
        CountPixels(minX, minY, maxX, maxY, opaque);

        float ua = slot.U(q.U0 + ((q.U1 - q.U0) * s0));
        float ub = slot.U(q.U0 + ((q.U1 - q.U0) * s1));
        float va = slot.V(q.V0 + ((q.V1 - q.V0) * t0));
        float vb = slot.V(q.V0 + ((q.V1 - q.V0) * t1));
        var c = q.Color;
        Counters.Quads++;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(ua, va);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(ua, vb);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(ub, vb);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(ub, va);
        Rlgl.Vertex2f(tr.X, tr.Y);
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
            if (textureId != _bound)
            {
                Counters.TextureSwitches++;
            }

            Counters.DrawCalls++;
            _texture = textureId;
            _bound = textureId;
            _mode = mode;
        }

        Rlgl.SetTexture(textureId);
    }

    /// <summary>Where plain colour comes from: the white block of the page in hand, of the first page when the
    /// texture in hand is none, or Raylib's own white texture before any page exists.</summary>
    private static AtlasSlot PlainSlot()
    {
        if (Pages.Count == 0)
        {
            return AtlasSlot.Whole(Rlgl.GetTextureIdDefault());
        }

        var page = Pages[0];
        for (int i = 1; i < Pages.Count; i++)
        {
            if (Pages[i].Id == _texture)
            {
                page = Pages[i];
            }
        }

        return new AtlasSlot(page.Id, page.U, page.V, page.U, page.V);
    }

    /// <summary>Sets up the next run of plain quads: <paramref name="quads"/> of them.</summary>
    private static void UsePlain(int quads)
    {
        _plain = PlainSlot();
        Use(_plain.TextureId, DrawMode.Quads, 4 * quads);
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

    /// <summary>Splits the edge p0–p1 of a band into its inner corners (pulled in half a pixel) and outer ones (pushed
    /// out half a pixel), for a one-pixel fade at the band's sides.</summary>
    private static void Feather(Vector2 p0, Vector2 p1, out Vector2 in0, out Vector2 in1, out Vector2 out0, out Vector2 out1)
    {
        var across = p0 - p1;
        float length = across.Length();
        var unit = length > 1e-4f ? across / length : Vector2.Zero;
        float pull = Math.Min(EdgeHalf, length * 0.5f);
        in0 = p0 - (unit * pull);
        in1 = p1 + (unit * pull);
        out0 = p0 + (unit * EdgeHalf);
        out1 = p1 - (unit * EdgeHalf);
    }

    /// <summary>The quad p, q, r, s, each corner with its colour: the triangles p s r and p r q.</summary>
    private static void Strip(Vector2 p, Vector2 q, Vector2 r, Vector2 s, Color cp, Color cq, Color cr, Color cs)
    {
        Vertex(p, cp);
        Vertex(s, cs);
        Vertex(r, cr);
        Vertex(q, cq);
    }

    /// <summary>Counts the window pixels of the box, for the overdraw figure.</summary>
    private static void CountPixels(float minX, float minY, float maxX, float maxY, bool opaque)
    {
        double pixels = (Math.Min(maxX, _width) - Math.Max(minX, 0f)) * (double)(Math.Min(maxY, _height) - Math.Max(minY, 0f));
        if (opaque)
        {
            Counters.OpaquePixels += pixels;
        }
        else
        {
            Counters.BlendedPixels += pixels;
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(_plain.U0, _plain.V0);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
