/*
 * Checks how stroke paths are parsed and how the loader copes with bad alphabet content. The first
 * two tests call StrokePath.TryParse directly, for refused and accepted paths. The others give
 * AlphabetLoader JSON text or a folder that does not exist, then look at both the resulting set
 * and the log. Loading must go on past bad content, leaving a warning for each problem.
 */
using System.Numerics;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Game.Alphabet;

namespace PlayLetters.Game.Tests.Alphabet;

public class AlphabetLoaderTests
{
    /// <summary>
    /// A sound grid with one good kerning pair and one bad: ABC has three characters, so it must be
    /// warned about while AV still loads.
    /// </summary>
    private const string Metrics = """
        {"grid":{"capTop":0,"xHeight":50,"baseline":100,"descender":140,"strokeWidth":13},
         "spaceAdvance":30,"letterSpacing":8,"kerning":[{"pair":"AV","adjust":-7},{"pair":"ABC","adjust":-1}]}
        """;

    /// <summary>
    /// Only absolute M, L and C are accepted, with one M at the start and the command letter
    /// written again for each point. A refusal gives a null stroke and an error, of which only the
    /// telling part is compared, so the rest of the wording may change.
    /// </summary>
    [Theory]
    [InlineData("M 0 0 L 10 0 l 5 5", "unknown command 'l'")]
    [InlineData("M 0 0 Q 5 5 10 0", "unknown command 'Q'")]
    [InlineData("M 0 0 L 10 0 Z", "unknown command 'Z'")]
    [InlineData("L 10 0", "must begin with M")]
    [InlineData("M 0 0 L 10 0 M 20 0 L 30 0", "second M")]
    [InlineData("M 0 0 C 1 2 3 4", "needs 6 numbers")]
    [InlineData("M 0 0 L 10 0 20 0", "repeated coordinates")]
    [InlineData("M 0 0", "no line or curve")]
    [InlineData("   ", "empty")]
    [InlineData("M 0 0 L 1x 0", "needs 2 numbers")]
    public void A_stroke_outside_the_small_path_language_is_refused_with_a_reason(string data, string reason)
    {
        Assert.False(StrokePath.TryParse(data, out var stroke, out string error));
        Assert.Null(stroke);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stroke_knows_where_it_starts_which_way_it_goes_how_long_it_is_and_its_box()
    {
        Assert.True(StrokePath.TryParse("M 10 20 L 40 60 L 40 100", out var line, out _));
        Assert.Equal(new Vector2(10, 20), line!.Start);
        Assert.Equal(new Vector2(40, 100), line.End);
        // The first line goes 30 across and 40 down, so it is 50 long and its direction is (30,
        // 40) / 50. The second adds 40, for a total of 90.
        Assert.Equal(new Vector2(0.6f, 0.8f), line.StartDirection);
        Assert.Equal(Vector2.UnitY, line.EndDirection);
        Assert.Equal(90f, line.Length, 3);
        Assert.Equal(new Vector2(10, 20), line.BoundsMin);
        Assert.Equal(new Vector2(40, 100), line.BoundsMax);

        // A half circle of radius 50 written as two cubics: length π·50, box of the curve and not of its controls.
        Assert.True(StrokePath.TryParse("M 0 50 C 0 22.4 22.4 0 50 0 C 77.6 0 100 22.4 100 50", out var arc, out _));
        Assert.Equal(MathF.PI * 50f, arc!.Length, 0.5f);
        // The first control point is straight above the start, and up is negative y.
        Assert.Equal(-Vector2.UnitY, arc.StartDirection);
        Assert.Equal(0f, arc.BoundsMin.Y, 0.05f);
        Assert.Equal(2, arc.Segments.Count);
    }

    [Fact]
    public void Broken_content_is_warned_about_and_left_out_while_the_rest_loads()
    {
        var log = new ErrorLog(new Trace());
        // Each entry breaks a different rule: an unknown command in A's second stroke, a second A,
        // a name of two characters, an advance of zero, and a stroke reaching x 90 in a box 50
        // wide. The list also ends in a comma, which must not stop it loading. The second file is
        // cut off in the middle.
        var set = AlphabetLoader.FromJson(Metrics, [
            new("Capitals.json", """
                {"glyphs":[
                  {"char":"A","advance":80,"strokes":["M 40 0 L 8 100","M 40 0 q 1 1 2 2","M 20 64 L 60 64"]},
                  {"char":"A","advance":70,"strokes":["M 0 0 L 1 1"]},
                  {"char":"BB","advance":70,"strokes":["M 0 0 L 1 1"]},
                  {"char":"C","advance":0,"strokes":["M 0 0 L 1 1"]},
                  {"char":"D","advance":50,"strokes":["M 10 0 L 90 100"]},
                ]}
                """),
            new("Small.json", "{\"glyphs\": [ {\"char\": \"a\", "),
        ], log);

        Assert.True(set.TryGet('A', out var a));
        // Only the bad stroke is dropped, and the advance of 80 shows that the first definition of
        // A wins over the second.
        Assert.Equal(2, a.Strokes.Count);
        Assert.Equal(80f, a.Advance);
        Assert.False(set.TryGet('C', out _));
        // Leaving the box is only warned about, so D stays in the set, unlike C.
        Assert.True(set.TryGet('D', out _));
        Assert.Equal(-7f, set.Kerning('A', 'V'));
        Assert.Equal(8f, set.Metrics.LetterSpacing);

        string[] messages = [.. log.Entries.Select(e => e.Message)];
        Assert.All(log.Entries, e => Assert.True(e.IsWarning));
        // Bad content is logged as warnings alone, so it does not add to the error count.
        Assert.Equal(0, log.ErrorCount);
        Assert.Contains(messages, m => m.Contains("'A' stroke 2: unknown command 'q'", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("'A' is defined twice", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("\"BB\"", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("'C' needs an advance", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("'D' stroke 1 leaves the glyph's box", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.StartsWith("Small.json: not readable JSON", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("kerning pair", StringComparison.Ordinal));
        string missing = Assert.Single(messages, m => m.StartsWith("missing glyphs", StringComparison.Ordinal));
        // All the gaps are named in one message. A and D loaded, so the capitals run B, C, E, F,
        // G; C is among them because its entry was refused.
        Assert.Contains("BCEFG", missing, StringComparison.Ordinal);
        Assert.Contains("abc", missing, StringComparison.Ordinal);
        Assert.Contains("0123456789", missing, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_folder_or_a_broken_grid_falls_back_to_the_default_grid_with_warnings()
    {
        var log = new ErrorLog(new Trace());
        // The new Guid makes sure that no such folder exists.
        var set = AlphabetLoader.Load(Path.Combine(Path.GetTempPath(), "no-such-alphabet-" + Guid.NewGuid()), log);
        Assert.Equal(0, set.Count);
        Assert.Equal(AlphabetMetrics.Default, set.Metrics);
        // The count follows GlyphFiles, so another glyph file there needs no change here.
        Assert.Equal(AlphabetLoader.GlyphFiles.Count + 2, log.WarningCount);

        var log2 = new ErrorLog(new Trace());
        // capTop 100 lies below baseline 0 when y points down, so the grid is refused although all
        // its numbers are present. The baseline must then be the default one and not the 0 given
        // here.
        var upsideDown = AlphabetLoader.FromJson("""{"grid":{"capTop":100,"xHeight":50,"baseline":0,"descender":140,"strokeWidth":13}}""", [], log2);
        Assert.Equal(AlphabetMetrics.Default.Baseline, upsideDown.Metrics.Baseline);
        Assert.Contains(log2.Entries, e => e.Message.Contains("default grid", StringComparison.Ordinal));
    }
}
