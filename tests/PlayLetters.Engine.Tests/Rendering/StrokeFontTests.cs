/*
 * Checks that a stroke font is loaded from two JSON texts, one with metrics and one with glyphs,
 * and that lines and blocks are measured and laid out from it. The expected numbers are sums of
 * the advances, spacing and kerning in the two constants below, so changing either constant
 * changes the expectations.
 */
using System.Numerics;
using System.Text;
using PlayLetters.Engine.Rendering.Text;

namespace PlayLetters.Engine.Tests.Rendering;

public class StrokeFontTests
{
    /// <summary>
    /// Cap top 0 and baseline 100 make a capital 100 units high, so at size 100 one unit in these
    /// numbers is one unit in the result.
    /// </summary>
    private const string Metrics = """
        {"grid":{"capTop":0,"xHeight":50,"baseline":100,"descender":140,"strokeWidth":13},
         "spaceAdvance":30,"letterSpacing":10,"kerning":[{"pair":"AV","adjust":-6}]}
        """;

    /// <summary>
    /// Has no lower-case letters on purpose: the b in "Ab" falls back to the question mark and its
    /// advance of 50.
    /// </summary>
    private const string Capitals = """
        {"glyphs":[{"char":"A","advance":80,"strokes":["M 40 0 L 8 100","M 40 0 L 72 100"]},
                   {"char":"V","advance":80,"strokes":["M 8 0 L 40 100 L 72 0"]},
                   {"char":"?","advance":50,"strokes":["M 10 20 L 40 20"]}]}
        """;

    private static StrokeFont Load() =>
        StrokeFontLoader.Load(new MemoryStream(Encoding.UTF8.GetBytes(Metrics)), new MemoryStream(Encoding.UTF8.GetBytes(Capitals)));

    [Theory]
    [InlineData("A", 100f, 80f)]
    [InlineData("AV", 100f, 80f + 10f - 6f + 80f)]
    [InlineData("VA", 100f, 80f + 10f + 80f)]
    [InlineData("A A", 100f, 80f + 10f + 30f + 10f + 80f)]
    [InlineData("A", 50f, 40f)]
    [InlineData("Ab", 100f, 80f + 10f + 50f)]
    [InlineData("", 100f, 0f)]
    public void Lines_measure_advances_spacing_kerning_and_the_fallback_at_the_size_of_a_capital(string text, float size, float width)
    {
        // Spacing goes between glyphs and not after the last one. Kerning depends on the order of
        // the pair: AV is 80 + 10 - 6 + 80 = 164, while VA has no entry and stays at 170.
        Assert.Equal(width, Load().MeasureLine(text, size), 3);
    }

    [Fact]
    public void Blocks_measure_the_widest_line_and_the_lines_between_cap_top_and_last_baseline()
    {
        var font = Load();
        var size = font.Measure("AV\nA", 10f);

        // The wider line, AV, is 164 units, which is 16.4 at size 10.
        Assert.Equal(16.4f, size.X, 3);
        // The first line adds the height of a capital, and the second adds one line height.
        Assert.Equal(10f + font.LineHeight(10f), size.Y, 3);
        Assert.Equal(new Vector2(16.4f, 10f), font.Measure("AV", 10f));
    }

    [Fact]
    public void Layout_places_each_glyph_at_its_pen_position()
    {
        var font = Load();
        var placed = new PlacedGlyph[3];

        int n = font.LayoutLine("A V", 100f, placed);

        Assert.Equal(3, n);
        Assert.Equal(0f, placed[0].X);
        // A space fills an entry and moves the pen but has no glyph to draw, so callers must
        // expect null here.
        Assert.Null(placed[1].Glyph);
        Assert.Equal(90f, placed[1].X);
        Assert.Equal('V', placed[2].Glyph!.Character);
        // The space starts at 80 + 10 = 90, and V at 90 + 30 + 10 = 130. The AV kerning does not
        // reach across the space.
        Assert.Equal(130f, placed[2].X);
        Assert.Equal(2, font.GetGlyph('A')!.Strokes.Count);
    }

    [Theory]
    [InlineData("{\"grid\":{}}")]
    [InlineData("not json")]
    [InlineData("{\"grid\":{\"capTop\":0,\"xHeight\":50,\"baseline\":100,\"descender\":140,\"strokeWidth\":13},\"spaceAdvance\":30,\"kerning\":[{\"pair\":\"ABC\",\"adjust\":1}]}")]
    public void Broken_metrics_are_reported_as_bad_data(string json)
    {
        // The cases are a grid without its values, text that is not JSON, and a kerning pair of
        // three letters. They must all surface as the same exception type, so a caller has one
        // thing to catch.
        Assert.Throws<InvalidDataException>(() => StrokeFontLoader.ReadMetrics(new MemoryStream(Encoding.UTF8.GetBytes(json)), "Metrics.json"));
    }
}
