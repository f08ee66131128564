using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// Where a tracing letter stands in the world, in one place: the letter's grid is scaled to
/// <see cref="UnitsPerGlyph"/> and centred on the letter's origin (the tracing game's container), the middle of its
/// advance on x and the middle of the whole grid (cap line to tail line) on y. Pictures and paths use the same
/// numbers, so a path lies exactly in its tube.
/// </summary>
public static class TracingLetterLayout
{
    /// <summary>World units per glyph unit: a capital stands 5 world units tall, the grid 7.</summary>
    public const float UnitsPerGlyph = 0.05f;

    /// <summary>The middle of the grid on y, in glyph units: this height lands on the origin.</summary>
    public static float GridMiddle(AlphabetMetrics m)
    {
        ArgumentNullException.ThrowIfNull(m);
        return (m.CapTop + m.Descender) / 2f;
    }

    /// <summary>A glyph point (y down) in the letter's local world space (y up).</summary>
    public static Vector3 ToLocal(Vector2 glyphPoint, Glyph glyph, AlphabetMetrics m)
    {
        ArgumentNullException.ThrowIfNull(glyph);
        return new Vector3((glyphPoint.X - (glyph.Advance / 2f)) * UnitsPerGlyph, (GridMiddle(m) - glyphPoint.Y) * UnitsPerGlyph, 0f);
    }

    /// <summary>A glyph direction (y down) in world space (y up), normalised.</summary>
    public static Vector3 ToLocalDirection(Vector2 glyphDirection) =>
        Vector3.Normalize(new Vector3(glyphDirection.X, -glyphDirection.Y, 0f));

    /// <summary>The frame of the letter's tracing pictures: the picture frame with room for the wide tube. It is
    /// symmetric about the grid's middle, so a centred pivot puts the picture on the letter's origin.</summary>
    public static ViewBox Frame(Glyph glyph, AlphabetMetrics m) => LetterPictures.Frame(glyph, m, LetterStyle.TubeWidth);

    public static Vector2 WorldSize(ViewBox frame) => new Vector2(frame.Width, frame.Height) * UnitsPerGlyph;
}
