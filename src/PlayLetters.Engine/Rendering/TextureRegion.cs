namespace PlayLetters.Engine.Rendering;

/// <summary>
/// The part of a texture a material property draws, in fractions of the picture from its top-left corner (like a
/// texture's offset and scale): one picture can hold several faces, each property showing one of them.
/// </summary>
public readonly record struct TextureRegion(float X, float Y, float Width, float Height)
{
    public static TextureRegion Full { get; } = new(0f, 0f, 1f, 1f);
}
