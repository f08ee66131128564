namespace PlayLetters.Desktop.Rendering;

/// <summary>One texture of <see cref="TextureAtlas"/> and what is placed on it.</summary>
internal sealed class AtlasPage(uint textureId, RectPacker packer)
{
    public uint TextureId { get; } = textureId;

    public RectPacker Packer { get; } = packer;
}
