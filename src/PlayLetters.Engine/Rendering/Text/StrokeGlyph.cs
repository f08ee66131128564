namespace PlayLetters.Engine.Rendering.Text;

/// <summary>One character of a stroke font: its strokes as SVG path data on the font's grid (x from 0 at the
/// glyph's left edge, y down from the grid's top) and how far the pen moves on after it.</summary>
public sealed class StrokeGlyph
{
    public StrokeGlyph(char character, float advance, IReadOnlyList<string> strokes)
    {
        ArgumentNullException.ThrowIfNull(strokes);
        Character = character;
        Advance = advance;
        Strokes = [.. strokes];
    }

    public char Character { get; }

    public float Advance { get; }

    public IReadOnlyList<string> Strokes { get; }

    public override string ToString() => Character.ToString();
}
