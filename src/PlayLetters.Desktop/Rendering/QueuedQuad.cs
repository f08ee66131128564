using System.Numerics;
using Raylib_cs;

namespace PlayLetters.Desktop.Rendering;

/// <summary>A textured quad waiting in <see cref="QuadQueue"/>: its corners, colour, texture coordinates, what of the
/// texture shows, and the part of it (s across, t down, 0..1) left to draw after the hidden parts are cut.</summary>
internal struct QueuedQuad
{
    /// <summary>Where the picture lies; a texture id of 0 for a plain quad, drawn with a page's white block.</summary>
    public AtlasSlot Slot;
    public Vector2 Tl;
    public Vector2 Tr;
    public Vector2 Bl;
    public Color Color;
    public float U0;
    public float U1;
    public float V0;
    public float V1;
    public PictureCoverage Coverage;
    public float S0;
    public float S1;
    public float T0;
    public float T1;

    /// <summary>The rows of the quad (t) that are opaque from edge to edge; empty when none.</summary>
    public float BandT0;
    public float BandT1;

    /// <summary>The rows drawn without blending (empty when none); set by <see cref="Draw.Flush"/>.</summary>
    public float OpaqueT0;
    public float OpaqueT1;

    /// <summary>The unblended rows are drawn before the blended quads under them, which they do not touch.</summary>
    public bool Hoisted;

    /// <summary>The window box of the rows left to draw.</summary>
    public Vector2 Min;
    public Vector2 Max;

    public readonly Vector2 At(float s, float t) => Tl + ((Tr - Tl) * s) + ((Bl - Tl) * t);

    /// <summary>The window box of rows t0..t1 of the part left to draw.</summary>
    public readonly void Bounds(float t0, float t1, out Vector2 min, out Vector2 max)
    {
        var a = At(S0, t0);
        var b = At(S1, t0);
        var c = At(S0, t1);
        var d = At(S1, t1);
        min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }

    /// <summary>Window pixels covered by rows t0..t1 of the part left to draw.</summary>
    public readonly float Area(float t0, float t1)
    {
        var across = Tr - Tl;
        var down = Bl - Tl;
        return MathF.Abs((across.X * down.Y) - (across.Y * down.X)) * (S1 - S0) * (t1 - t0);
    }

    public readonly bool IsUpright => MathF.Abs(Tl.Y - Tr.Y) < 0.01f && MathF.Abs(Tl.X - Bl.X) < 0.01f;
}
