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

    public readonly Vector2 At(float s, float t) => Tl + ((Tr - Tl) * s) + ((Bl - Tl) * t);

    public readonly bool IsUpright => MathF.Abs(Tl.Y - Tr.Y) < 0.01f && MathF.Abs(Tl.X - Bl.X) < 0.01f;
}
