/*
 * Tests the alphabet data the game ships by loading it through AlphabetLoader and measuring each
 * glyph. The files are loaded once into Loaded, and every test reads that same set without
 * changing it. Theories run once for each character, so a failure names the glyph at fault. Glyph
 * coordinates have y pointing down: the cap line is the smallest y and the descender the largest.
 */
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Game.Alphabet;

namespace PlayLetters.Game.Tests.Alphabet;

/// <summary>The committed alphabet files: complete, readable, every stroke sound and inside its glyph's box.</summary>
public class AlphabetFilesTests
{
    /// <summary>
    /// Lazy runs the loader on first use and keeps the result, so the many theory cases do not read
    /// the files again. The log is kept beside the set for the test that looks at warnings.
    /// </summary>
    private static readonly Lazy<(GlyphSet Set, ErrorLog Log)> Loaded = new(() =>
    {
        var log = new ErrorLog(new Trace());
        return (AlphabetLoader.Load(log), log);
    });

    public static TheoryData<char> EveryCharacterTheGameWrites()
    {
        var data = new TheoryData<char>();
        foreach (char c in GlyphSet.Letters + GlyphSet.Letters.ToLowerInvariant() + GlyphSet.Digits + GlyphSet.Punctuation)
        {
            data.Add(c);
        }

        return data;
    }

    [Fact]
    public void The_files_load_without_a_single_warning()
    {
        var (set, log) = Loaded.Value;
        // Comparing the messages and not just their number makes a failure show what the loader
        // complained about.
        Assert.Empty(log.Entries.Select(e => e.Message));
        Assert.Equal(26, set.Capitals.Count);
        Assert.Equal(26, set.Small.Count);
        Assert.Equal(100f, set.Metrics.Baseline);
        Assert.Equal(-7f, set.Kerning('A', 'V'));
        Assert.Equal(0f, set.Kerning('V', 'V'));
    }

    [Fact]
    public void The_letter_lists_are_in_letter_index_order_with_the_cases_apart()
    {
        var (set, _) = Loaded.Value;
        for (int i = 0; i < 26; i++)
        {
            Assert.Equal(GlyphSet.Letters[i], set.Capitals[i].Character);
            Assert.Equal(char.ToLowerInvariant(GlyphSet.Letters[i]), set.Small[i].Character);
            // LetterIndex gets a small letter here, so both cases must map to the same 0 to 25.
            Assert.Equal(i, GlyphSet.LetterIndex(set.Small[i].Character));
        }
    }

    [Theory]
    [MemberData(nameof(EveryCharacterTheGameWrites))]
    public void Every_glyph_is_there_and_each_stroke_has_a_length_inside_the_glyph_box(char c)
    {
        var (set, _) = Loaded.Value;
        Assert.True(set.TryGet(c, out var glyph), $"'{c}' is missing");
        Assert.True(glyph.Advance > 0f);
        // A space only moves the pen on: it needs an advance but must have no strokes.
        if (c == ' ')
        {
            Assert.Empty(glyph.Strokes);
            return;
        }

        Assert.NotEmpty(glyph.Strokes);
        var m = set.Metrics;
        foreach (var s in glyph.Strokes)
        {
            Assert.True(s.Length > 0f, $"'{c}' has a stroke of no length: {s.PathData}");
            Assert.InRange(s.BoundsMin.X, 0f, glyph.Advance);
            Assert.InRange(s.BoundsMax.X, 0f, glyph.Advance);
            // Both corners are checked against both limits, so a stroke may touch the edge of the
            // box but not cross it.
            Assert.InRange(s.BoundsMin.Y, m.CapTop, m.Descender);
            Assert.InRange(s.BoundsMax.Y, m.CapTop, m.Descender);
        }
    }

    [Theory]
    [MemberData(nameof(EveryCharacterTheGameWrites))]
    public void Letters_keep_to_their_lines_of_the_grid(char c)
    {
        var (set, _) = Loaded.Value;
        // The data is shared with the test above, so digits and punctuation pass here without
        // being measured.
        if (!char.IsLetter(c))
        {
            return;
        }

        var m = set.Metrics;
        var glyph = set.TryGet(c, out var g) ? g : throw new Xunit.Sdk.XunitException($"'{c}' is missing");
        // As y points down, the smallest y is the top of the letter and the largest its bottom.
        float top = glyph.Strokes.Min(s => s.BoundsMin.Y);
        float bottom = glyph.Strokes.Max(s => s.BoundsMax.Y);
        bool tall = char.IsUpper(c) || "bdfhklt".Contains(c, StringComparison.Ordinal);
        bool dotted = c is 'i' or 'j';
        bool tail = "gjpqy".Contains(c, StringComparison.Ordinal);
        float expectedTop = tall ? m.CapTop : m.XHeight;

        // A capital or ascender reaches the cap line, the t a little short of it; a small letter reaches the x-height
        // (the dots of i and j sit above it); letters end on the baseline unless they have a tail.
        if (dotted)
        {
            Assert.InRange(top, m.CapTop, m.XHeight - 15f);
        }
        else
        {
            // The lower limit is the line itself, so a letter may fall short by up to 3 units, or
            // 15 for t, but may not rise above it.
            Assert.InRange(top, expectedTop, expectedTop + (c == 't' ? 15f : 3f));
        }

        if (tail)
        {
            // With the baseline at 100, a tail must reach at least 120. The j is measured both
            // here and as a dotted letter.
            Assert.InRange(bottom, m.Baseline + 20f, m.Descender);
        }
        else
        {
            // Other letters must end between 97 and 100.5, while Q may go down to 103.
            Assert.InRange(bottom, m.Baseline - 3f, m.Baseline + (c == 'Q' ? 3f : 0.5f));
        }
    }

    [Theory]
    [InlineData('o')]
    [InlineData('O')]
    [InlineData('Q')]
    [InlineData('a')]
    [InlineData('d')]
    [InlineData('g')]
    [InlineData('q')]
    [InlineData('0')]
    [InlineData('8')]
    public void Closed_loops_stop_a_little_short_of_their_start_so_the_path_has_a_direction(char c)
    {
        var (set, _) = Loaded.Value;
        Assert.True(set.TryGet(c, out var glyph));
        // Only the first stroke is measured, so in these glyphs the loop has to be written before
        // any stem or tail.
        var loop = glyph.Strokes[0];
        float gap = System.Numerics.Vector2.Distance(loop.Start, loop.End);
        Assert.InRange(gap, 4f, 12f);
    }
}
