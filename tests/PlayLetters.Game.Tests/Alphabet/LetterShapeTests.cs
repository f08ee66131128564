/*
 * Measures single letters of the loaded alphabet against the widths used for tracing. Strokes are
 * centre lines, so each gap is worked out by taking tube width off the distance between lines:
 * half a tube for each wall that faces the gap. Distances are in glyph units, with y growing
 * downwards.
 */
using System.Numerics;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Game.Alphabet;

namespace PlayLetters.Game.Tests.Alphabet;

/// <summary>Shapes a small child misreads or cannot trace when they are a few units off.</summary>
public class LetterShapeTests
{
    private static readonly Lazy<GlyphSet> Set = new(() => AlphabetLoader.Load(new ErrorLog(new Trace())));

    private static Glyph Get(char c) => Set.Value.TryGet(c, out var g) ? g : throw new Xunit.Sdk.XunitException($"'{c}' is missing");

    /// <summary>
    /// Flatten appends to the list it is given, so each call starts with a new one and returns the
    /// points of one stroke only.
    /// </summary>
    private static List<Vector2> Points(StrokePath stroke)
    {
        var points = new List<Vector2>();
        stroke.Flatten(points);
        return points;
    }

    [Theory]
    [InlineData('i')]
    [InlineData('j')]
    public void The_dot_stands_clear_of_the_stem_by_more_than_a_fingertip(char c)
    {
        var glyph = Get(c);
        var stem = glyph.Strokes[0];
        var dot = glyph.Strokes[1];
        Assert.True(dot.Length < 2f, "the dot is a dot");

        // The nearest flattened point of the stem is measured to the dot's start, which stands for
        // the whole dot because its stroke is under 2 units long.
        float distance = Points(stem).Min(p => Vector2.Distance(p, dot.Start));
        // The tubes do not touch, with room for the tube walls to read as two shapes.
        Assert.True(distance - LetterStyle.TubeWidth >= 8f, $"tubes {distance - LetterStyle.TubeWidth:F1} units apart");
        // A finger aimed at the dot lands on the dot, not on the stem's tube.
        Assert.True(LetterStyle.DotTouchRadius >= LetterStyle.TubeWidth, "the touch circle is bigger than the dot");
        // Half a tube is taken off for the stem's wall only; the touch circle is measured from the
        // dot's centre.
        Assert.True(distance - (LetterStyle.TubeWidth / 2f) >= LetterStyle.DotTouchRadius,
            $"the touch circle reaches {LetterStyle.DotTouchRadius - distance + (LetterStyle.TubeWidth / 2f):F1} units into the stem");
    }

    [Fact]
    public void The_bowl_of_R_comes_back_to_its_stem()
    {
        var glyph = Get('R');
        float stemX = glyph.Strokes[0].Start.X;
        // The band between 30 and 70 leaves out the bowl's upper part, so a start at the top of
        // the stem cannot pass for the return to it.
        var bowl = Points(glyph.Strokes[1]).Where(p => p.Y > 30f && p.Y < 70f);
        Assert.Contains(bowl, p => MathF.Abs(p.X - stemX) < 0.5f);
    }

    [Fact]
    public void The_eye_of_e_stays_open_inside_the_tracing_tube()
    {
        var e = Get('e').Strokes[0];
        float bar = e.Start.Y;
        // The stroke starts at the bar, and its smallest y is the top of the eye. One full tube
        // width goes: half from the bar, half from the top curve.
        float eye = bar - e.BoundsMin.Y - LetterStyle.TubeWidth;
        float belowBar = e.BoundsMax.Y - bar - LetterStyle.TubeWidth;
        Assert.True(eye >= 6f, $"the eye is {eye:F1} units high");
        Assert.True(belowBar > 0f, $"the lower counter is {belowBar:F1} units high");
    }

    [Fact]
    public void Small_l_ends_in_a_foot_so_it_is_not_read_as_capital_I()
    {
        var l = Get('l');
        Assert.Single(l.Strokes);
        var stroke = l.Strokes[0];
        Assert.True(stroke.BoundsMax.X - stroke.BoundsMin.X >= 10f, "the foot reaches out to the right");
        Assert.True(stroke.EndDirection.X > 0.9f, "the stroke ends heading right");
        // The room is counted from the centre line's rightmost point, so the tube's half width has
        // to fit into those 6.5 units too.
        Assert.True(l.Advance >= stroke.BoundsMax.X + 6.5f, "the next letter does not sit on the foot");
    }
}
