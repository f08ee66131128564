/*
 * Checks how text with colour tags is split into runs of plain text, each with its own colour or
 * none. Each case sets a string on a MarkupText and reads back its runs, its plain text or its
 * version. The cases also fix what happens to tags that are malformed, unclosed or nested too
 * deeply, and that equal text is not parsed twice.
 */
using System.Text;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;

namespace PlayLetters.Engine.Tests.Rendering;

public class ColorMarkupTests
{
    /// <summary>Expected runs as "colour:text" joined by '|', "-" for the text's own colour.</summary>
    [Theory]
    [InlineData("plain", "-:plain")]
    [InlineData("", "")]
    [InlineData("Choose Letter <color=#FE4E00>A</color>", "-:Choose Letter |#FE4E00:A")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>d", "#FF0000:a|#00FF00:b|#FF0000:c|-:d")]
    [InlineData("x<color=#0000FF>yz", "-:x|#0000FF:yz")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b", "#FF0000:a|#00FF00:b")]
    [InlineData("a</color>b", "-:a</color>b")]
    [InlineData("<color=#XYZ>a</color>", "-:<color=#XYZ>a</color>")]
    [InlineData("<color=red>a</color>", "-:<color=red>a</color>")]
    [InlineData("<b>a</b>", "-:<b>a</b>")]
    [InlineData("<color=#FF0000", "-:<color=#FF0000")]
    [InlineData("<COLOR=\"#00ff00\">g</Color>", "#00FF00:g")]
    [InlineData("<color=#FF000080>half</color>", "#FF0000:half")]
    [InlineData("1 < 2 <color=#000000>></color>", "-:1 < 2 |#000000:>")]
    public void Colour_tags_split_the_text_into_runs(string text, string expected)
    {
        var markup = new MarkupText();
        markup.Set(text);

        var sb = new StringBuilder();
        for (int i = 0; i < markup.RunCount; i++)
        {
            var run = markup.Runs[i];
            // Writes a run as one readable piece, so a whole parse compares as a single string.
            // ToHex gives six digits without alpha, which is why a tag of #FF000080 is expected as
            // #FF0000.
            sb.Append(i == 0 ? string.Empty : "|").Append(run.HasColor ? run.Color.ToHex() : "-").Append(':').Append(markup.RunText(i));
        }

        // A closing tag returns to the colour around it, so c in the nested case is red again.
        // Text that does not form a valid tag stays in the run as written, and so does a closing
        // tag that has nothing to close.
        Assert.Equal(expected, sb.ToString());
    }

    [Fact]
    public void Run_colours_keep_their_own_alpha_times_the_texts_and_plain_text_drops_the_tags()
    {
        var markup = new MarkupText();
        markup.Set("a<color=#FF000080>b</color>");

        Assert.Equal("ab", markup.PlainText);
        // A run without a tag takes the text's colour whole, alpha included.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), markup.Runs[0].Resolve(Color.White.WithAlpha(0.5f)));
        // The tag's alpha 0x80 is 128 of 255, and the text's own 0.5 multiplies it, giving about
        // 0.251.
        Assert.Equal(128 / 255f * 0.5f, markup.Runs[1].Resolve(Color.White.WithAlpha(0.5f)).A, 4);
    }

    [Fact]
    public void Tags_nested_deeper_than_the_stack_keep_the_last_colour_that_fits_and_still_close()
    {
        var sb = new StringBuilder();
        // Opens two tags more than the stack can hold. The two-digit hex counter keeps each tag at
        // six digits, so all of them are well formed and depth is the one thing under test.
        for (int i = 0; i < ColorMarkup.MaxDepth + 2; i++)
        {
            sb.Append("<color=#0000").Append(i.ToString("X2", System.Globalization.CultureInfo.InvariantCulture)).Append('>');
        }

        sb.Append("deep");
        // Closes as many tags as were opened. The parser has to count the openings that did not
        // fit as well, or the last closing tags would have nothing to match and would show up in
        // the plain text.
        for (int i = 0; i < ColorMarkup.MaxDepth + 2; i++)
        {
            sb.Append("</color>");
        }

        sb.Append("out");
        var markup = new MarkupText();
        markup.Set(sb.ToString());

        Assert.Equal("deepout", markup.PlainText);
        Assert.Equal(2, markup.RunCount);
        Assert.True(markup.Runs[0].HasColor);
        Assert.False(markup.Runs[1].HasColor);
    }

    [Fact]
    public void Setting_the_same_text_again_does_not_parse_it_again()
    {
        var markup = new MarkupText();
        markup.Set("<color=#FF0000>a</color>");
        int version = markup.Version;

        // Building the string from a span gives a new object with equal characters, so the check
        // for unchanged text must compare content and not references.
        markup.Set(new string("<color=#FF0000>a</color>".AsSpan()));

        Assert.Equal(version, markup.Version);
    }
}
