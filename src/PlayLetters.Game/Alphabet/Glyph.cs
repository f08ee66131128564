namespace PlayLetters.Game.Alphabet;

/// <summary>One character of the alphabet files: how far the pen moves on after it and its strokes in writing order.</summary>
public sealed record Glyph(char Character, float Advance, IReadOnlyList<StrokePath> Strokes);
