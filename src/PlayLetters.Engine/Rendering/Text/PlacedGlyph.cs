namespace PlayLetters.Engine.Rendering.Text;

/// <summary>A character laid out on a line: its glyph (null for a space or a character the font lacks) and the
/// left edge of the glyph, in the same units as the size the line was laid out at.</summary>
public readonly record struct PlacedGlyph(char Character, StrokeGlyph? Glyph, float X);
