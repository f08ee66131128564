using System.Numerics;

namespace PlayLetters.Engine.Rendering.Text;

/// <summary>
/// A font of thick round-capped strokes. A text's size is its cap height: at size s a capital stands s tall (world
/// units for world text, reference pixels for UI text), so every grid value scales by s / <see cref="FontGrid.CapHeight"/>.
/// Measuring and laying out need no renderer, so text layout works headless. Load one with
/// <see cref="StrokeFontLoader"/>.
/// </summary>
public sealed class StrokeFont
{
    private readonly Dictionary<char, StrokeGlyph> _glyphs = [];
    private readonly Dictionary<int, float> _kerning = [];

    public StrokeFont(FontGrid grid, float strokeWidth, float spaceAdvance, float letterSpacing)
    {
        if (grid.CapHeight <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(grid), grid, "the baseline must lie below the cap top");
        }

        Grid = grid;
        StrokeWidth = strokeWidth;
        SpaceAdvance = spaceAdvance;
        LetterSpacing = letterSpacing;
        LineGap = grid.CapHeight * 0.2f;
    }

    public FontGrid Grid { get; }

    /// <summary>Stroke width in grid units.</summary>
    public float StrokeWidth { get; }

    public float SpaceAdvance { get; }

    /// <summary>Added between any two characters of a line, in grid units.</summary>
    public float LetterSpacing { get; }

    /// <summary>Space between one line's descender and the next line's cap top, in grid units.</summary>
    public float LineGap { get; set; }

    /// <summary>Drawn for a character the font lacks; a space when null or itself missing.</summary>
    public char? Fallback { get; set; } = '?';

    public int GlyphCount => _glyphs.Count;

    public void Add(StrokeGlyph glyph)
    {
        ArgumentNullException.ThrowIfNull(glyph);
        _glyphs[glyph.Character] = glyph;
    }

    public void SetKerning(char left, char right, float adjust) => _kerning[Pair(left, right)] = adjust;

    public float GetKerning(char left, char right) => _kerning.TryGetValue(Pair(left, right), out float k) ? k : 0f;

    public StrokeGlyph? GetGlyph(char c) => _glyphs.GetValueOrDefault(c);

    public bool HasGlyph(char c) => _glyphs.ContainsKey(c);

    /// <summary>Grid units to text units at <paramref name="size"/>.</summary>
    public float Scale(float size) => size / Grid.CapHeight;

    /// <summary>Distance between baselines at <paramref name="size"/>.</summary>
    public float LineHeight(float size) => (Grid.Descender - Grid.CapTop + LineGap) * Scale(size);

    /// <summary>Width of one line (no line breaks looked at) at <paramref name="size"/>.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float size)
    {
        var pen = new Pen(this);
        foreach (char c in line)
        {
            pen.Put(c);
        }

        return pen.Width * Scale(size);
    }

    /// <summary>Width of the widest line, and height from the first line's cap top to the last line's baseline ('\n'
    /// breaks lines), at <paramref name="size"/>.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var pen = new Pen(this);
        float widest = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, pen.Width);
                pen = new Pen(this);
                lines++;
                continue;
            }

            pen.Put(c);
        }

        widest = Math.Max(widest, pen.Width);
        return new Vector2(widest * Scale(size), TextHeight(lines, size));
    }

    /// <summary>As <see cref="Measure(ReadOnlySpan{char}, float)"/> for the visible characters of a marked-up text.</summary>
    public Vector2 Measure(MarkupText text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pen = new Pen(this);
        float widest = 0f;
        int lines = 1;
        for (int r = 0; r < text.RunCount; r++)
        {
            foreach (char c in text.RunText(r))
            {
                if (c == '\n')
                {
                    widest = Math.Max(widest, pen.Width);
                    pen = new Pen(this);
                    lines++;
                    continue;
                }

                pen.Put(c);
            }
        }

        widest = Math.Max(widest, pen.Width);
        return new Vector2(widest * Scale(size), TextHeight(lines, size));
    }

    /// <summary>Lays out one line into <paramref name="output"/>; returns how many characters it holds (those beyond
    /// the buffer are measured but not written). X values are at <paramref name="size"/>.</summary>
    public int LayoutLine(ReadOnlySpan<char> line, float size, Span<PlacedGlyph> output)
    {
        var pen = new Pen(this);
        float scale = Scale(size);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            float x = pen.Put(c);
            if (i < output.Length)
            {
                output[i] = new PlacedGlyph(c, c == ' ' ? null : Resolve(c), x * scale);
            }
        }

        return line.Length;
    }

    internal StrokeGlyph? Resolve(char c) =>
        _glyphs.TryGetValue(c, out var g) ? g : Fallback is char f ? _glyphs.GetValueOrDefault(f) : null;

    private float TextHeight(int lines, float size) =>
        (Grid.CapHeight * Scale(size)) + ((lines - 1) * LineHeight(size));

    private static int Pair(char left, char right) => (left << 16) | right;

    /// <summary>Moves along a line: advance, letter spacing and kerning, in grid units.</summary>
    private struct Pen(StrokeFont font)
    {
        private float _x;
        private char _previous;
        private bool _any;

        public readonly float Width => _x;

        /// <summary>Places a character and returns where its left edge went.</summary>
        public float Put(char c)
        {
            if (_any)
            {
                _x += font.LetterSpacing + font.GetKerning(_previous, c);
            }

            float left = _x;
            _x += c == ' ' ? font.SpaceAdvance : font.Resolve(c)?.Advance ?? font.SpaceAdvance;
            _previous = c;
            _any = true;
            return left;
        }
    }
}
