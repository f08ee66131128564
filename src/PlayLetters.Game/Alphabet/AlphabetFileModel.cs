/*
 * Carries the raw JSON of the glyph and metrics files to AlphabetLoader, which does the checking;
 * references, list items included, are nullable because a missing or null value must get as far as
 * those checks to be reported.
 */
namespace PlayLetters.Game.Alphabet;

// The shapes of the alphabet's JSON files, read with System.Text.Json's web defaults (camelCase names) through AlphabetJsonContext.
internal sealed class GlyphFileModel
{
    public List<GlyphModel?>? Glyphs { get; set; }
}

internal sealed class GlyphModel
{
    public string? Char { get; set; }

    /// <summary>
    /// Stays 0 when the file omits it, and AddGlyph refuses that.
    /// </summary>
    public float Advance { get; set; }

    public List<string?>? Strokes { get; set; }
}

internal sealed class MetricsFileModel
{
    public GridModel? Grid { get; set; }

    public float? SpaceAdvance { get; set; }

    public float? LetterSpacing { get; set; }

    public List<KerningModel?>? Kerning { get; set; }
}

internal sealed class GridModel
{
    public float CapTop { get; set; }

    public float XHeight { get; set; }

    public float Baseline { get; set; }

    public float Descender { get; set; }

    public float StrokeWidth { get; set; }
}

internal sealed class KerningModel
{
    public string? Pair { get; set; }

    public float Adjust { get; set; }
}
