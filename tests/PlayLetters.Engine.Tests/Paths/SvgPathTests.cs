/*
 * Checks how BezierPath reads SVG path data into segments and how VertexPath samples them.
 * Equivalent spellings must give equal segments, and unusable data must end in a FormatException.
 */
using System.Numerics;
using PlayLetters.Engine.Paths;

namespace PlayLetters.Engine.Tests.Paths;

public class SvgPathTests
{
    /// <summary>
    /// In compact lists a minus sign or a second decimal point starts a new number, so "1.5.5" is
    /// 1.5 and 0.5, and extra pairs after a line command are further lines.
    /// </summary>
    [Theory]
    [InlineData("M 10 0 L 10 100 L 40 100", "m10,0 l0,100 30,0")]
    [InlineData("M 0 0 H 5 V 5 H 0 Z", "m0 0h5v5h-5z")]
    [InlineData("M 0 0 C 0 5 5 5 5 0 S 10 -5 10 0", "M0 0c0 5 5 5 5 0s5-5 5 0")]
    [InlineData("M 0 0 Q 5 5 10 0 T 20 0", "M0,0q5,5,10,0t10,0")]
    [InlineData("M 0 0 L 1.5 0.5 L 2 -1e1", "M0-0L1.5.5 2-10")]
    public void Relative_and_absolute_forms_and_compact_number_lists_give_the_same_path(string absolute, string other)
    {
        var a = BezierPath.FromSvg(absolute);
        var b = BezierPath.FromSvg(other);

        Assert.Equal(a.SegmentCount, b.SegmentCount);
        Assert.Equal(a.IsClosed, b.IsClosed);
        for (int i = 0; i < a.SegmentCount; i++)
        {
            Assert.Equal(a[i], b[i]);
        }
    }

    [Fact]
    public void Smooth_pieces_mirror_the_previous_control_point()
    {
        var path = BezierPath.FromSvg("M 0 0 C 0 5 5 5 5 0 S 10 -5 10 0");

        // The previous control point (5, 5) reflected through the joint (5, 0) gives (5, -5).
        Assert.Equal(new Vector2(5f, -5f), path[1].Control1);
        Assert.Equal(path[0].End, path[1].Start);
    }

    [Fact]
    public void A_closed_square_samples_back_to_its_first_point()
    {
        var path = VertexPath.Sample(BezierPath.FromSvg("M 0 0 H 1 V 1 H 0 Z"), Matrix4x4.Identity, 0.1f);

        Assert.True(path.IsClosed);
        Assert.Equal(4f, path.Length, 4);
        // A closed path repeats its first point as its last vertex.
        Assert.Equal(path.GetVertex(0), path.GetVertex(path.VertexCount - 1));
        // Two sides of length 1 lead from the origin through (1, 0) to the opposite corner.
        Assert.Equal(new Vector3(1f, 1f, 0f), path.GetPointAtDistance(2f));
    }

    /// <summary>
    /// Among these are a missing coordinate, an arc command, data that does not begin with a move,
    /// and a lone move that draws nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("L 1 1")]
    [InlineData("M 0 0 L 1")]
    [InlineData("M 0 0 A 5 5 0 0 1 10 0")]
    [InlineData("M 0 0 L x 1")]
    [InlineData("10 10")]
    [InlineData("M 0 0")]
    public void Malformed_data_is_a_format_error(string svg)
    {
        Assert.Throws<FormatException>(() => BezierPath.FromSvg(svg));
    }
}
