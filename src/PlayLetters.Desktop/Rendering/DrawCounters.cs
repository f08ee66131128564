namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// What one frame asked of the GPU, for --bench: draw calls (each run of primitives with one texture, mode and
/// blend state is one call in Raylib's batch), texture switches, quads sent and left out as off-screen, and the
/// pixels covered, so overdraw reads as covered pixels per window pixel.
/// </summary>
internal sealed class DrawCounters
{
    public int DrawCalls { get; set; }

    public int TextureSwitches { get; set; }

    public int Quads { get; set; }

    public int OffScreen { get; set; }

    /// <summary>Pixels covered by blended primitives (their on-screen bounds).</summary>
    public double BlendedPixels { get; set; }

    /// <summary>Pixels covered by primitives drawn without blending.</summary>
    public double OpaquePixels { get; set; }

    public int WindowPixels { get; set; }

    public double Overdraw => WindowPixels > 0 ? (BlendedPixels + OpaquePixels) / WindowPixels : 0;

    public void Reset(int windowPixels)
    {
        DrawCalls = 0;
        TextureSwitches = 0;
        Quads = 0;
        OffScreen = 0;
        BlendedPixels = 0;
        OpaquePixels = 0;
        WindowPixels = windowPixels;
    }
}
