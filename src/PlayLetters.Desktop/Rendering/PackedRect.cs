namespace PlayLetters.Desktop.Rendering;

/// <summary>A rectangle of texels given out by <see cref="RectPacker"/>.</summary>
internal readonly record struct PackedRect(int X, int Y, int Width, int Height);
