namespace PlayLetters.Desktop.Rendering;

/// <summary>Where a raster lies on the GPU: the texture (an atlas page, or one of its own) and the box of it that
/// holds the raster, in that texture's coordinates (0..1, v down).</summary>
internal readonly record struct AtlasSlot(uint TextureId, float U0, float V0, float U1, float V1)
{
    /// <summary>A texture of its own, all of it.</summary>
    public static AtlasSlot Whole(uint textureId) => new(textureId, 0f, 0f, 1f, 1f);

    /// <summary>A coordinate across the raster (0..1) as one across the texture.</summary>
    public float U(float u) => U0 + ((U1 - U0) * u);

    /// <summary>A coordinate down the raster (0..1) as one down the texture.</summary>
    public float V(float v) => V0 + ((V1 - V0) * v);
}
