/*
 * Checks how a curve read from SVG path text becomes a list of sampled vertices that can be
 * measured and searched by distance. Most cases go through Sample, which parses the text and
 * samples it at the shared Spacing, then ask the path for a point at a distance or for the nearest
 * point or distance to a position. Expected values are worked out by hand from a straight line, an
 * L shape and a circle. Sampled results are compared with a tolerance through AssertNear, and
 * exact equality is kept for values that must be the very same number, such as the start vertex.
 */
using System.Numerics;
using PlayLetters.Engine.Paths;

namespace PlayLetters.Engine.Tests.Paths;

public class VertexPathTests
{
    /// <summary>
    /// The largest gap wanted between neighbouring vertices, in path units. The length test checks
    /// it, so a change here also changes how closely chords follow the circle and whether the
    /// circle tolerances below still hold.
    /// </summary>
    private const float Spacing = 0.05f;

    // A unit circle drawn as four cubic quarter arcs.
    private const string Circle =
        "M 1 0 C 1 0.5523 0.5523 1 0 1 C -0.5523 1 -1 0.5523 -1 0 C -1 -0.5523 -0.5523 -1 0 -1 C 0.5523 -1 1 -0.5523 1 0 Z";

    /// <summary>
    /// The lengths follow from geometry: the L shape is 3 up plus 2 across, which gives 5, and the
    /// circle of radius 1 has a circumference of 2π.
    /// </summary>
    public static TheoryData<string, float> Shapes() => new()
    {
        { "M 0 0 L 4 0", 4f },
        { "M 0 0 L 0 3 L 2 3", 5f },
        { Circle, 2f * MathF.PI },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Length_is_within_one_percent_and_cumulative_lengths_climb_from_0_to_it(string svg, float expected)
    {
        var path = Sample(svg);

        // Straight chords cut the corners of a curve, so the sampled circle comes out slightly
        // short of 2π and needs the one percent margin.
        Assert.InRange(path.Length, expected * 0.99f, expected * 1.01f);
        Assert.True(path.VertexCount >= 2);
        Assert.Equal(0f, path.CumulativeLengths[0]);
        // Compared exactly, so the length has to be the last cumulative entry and not a separately
        // rounded sum.
        Assert.Equal(path.Length, path.CumulativeLengths[^1]);
        for (int i = 1; i < path.VertexCount; i++)
        {
            Assert.True(path.CumulativeLengths[i] >= path.CumulativeLengths[i - 1]);
            // The one percent on top of Spacing, 0.0505 in all, leaves room for rounding in the
            // running sum.
            Assert.True(path.GetCumulativeLength(i) - path.GetCumulativeLength(i - 1) <= Spacing * 1.01f);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Under_loop_the_full_length_gives_vertex_0_and_negative_distances_count_back_from_the_end(string svg, float _)
    {
        var path = Sample(svg);
        float l = path.Length;

        // Looping is the default, so a distance of exactly the length wraps to 0. On the open line
        // from 0 to 4 that means distance 4 gives (0, 0), not (4, 0).
        Assert.Equal(path.GetVertex(0), path.GetPointAtDistance(l));
        Assert.Equal(path.GetVertex(0), path.GetPointAtDistance(0f));
        // Whole lengths are added or taken away until the distance falls on the path: -0.25 + 1
        // and -1.25 + 2 both give 0.75, and 2.3 - 2 gives 0.3.
        AssertNear(path.GetPointAtDistance(0.75f * l), path.GetPointAtDistance(-0.25f * l));
        AssertNear(path.GetPointAtDistance(0.75f * l), path.GetPointAtDistance(-1.25f * l));
        AssertNear(path.GetPointAtDistance(0.3f * l), path.GetPointAtDistance(2.3f * l));
        // Stop holds the point at the last vertex instead of wrapping, which is how a caller
        // reaches the end of an open path.
        AssertNear(path.GetVertex(path.VertexCount - 1), path.GetPointAtDistance(l * 2f, EndOfPath.Stop));
    }

    [Fact]
    public void The_point_at_a_distance_walks_the_segments_of_an_L_shape()
    {
        var path = Sample("M 0 0 L 0 3 L 2 3");

        // The first leg is 3 long, so 1.5 is halfway up it, 3 is the corner, and 4 is one unit
        // past the corner along the second leg.
        AssertNear(new Vector3(0f, 1.5f, 0f), path.GetPointAtDistance(1.5f));
        AssertNear(new Vector3(0f, 3f, 0f), path.GetPointAtDistance(3f));
        AssertNear(new Vector3(1f, 3f, 0f), path.GetPointAtDistance(4f));
    }

    [Fact]
    public void Closest_point_and_distance_along_a_straight_segment_on_and_off_it()
    {
        var path = Sample("M 0 0 L 4 0");

        AssertNear(new Vector3(1f, 0f, 0f), path.GetClosestPointOnPath(new Vector3(1f, 0f, 0f)));
        Assert.Equal(1f, path.GetClosestDistanceAlongPath(new Vector3(1f, 0f, 0f)), 3);
        // The offsets in Y and Z are at right angles to the segment, so they do not move the foot,
        // which stays at X = 2.5.
        AssertNear(new Vector3(2.5f, 0f, 0f), path.GetClosestPointOnPath(new Vector3(2.5f, 3f, 10f)));
        Assert.Equal(2.5f, path.GetClosestDistanceAlongPath(new Vector3(2.5f, -3f, 0f)), 3);
        // Past either end the answer is held at the end vertex: X = 9 gives 4, and X = -2 gives
        // distance 0.
        AssertNear(new Vector3(4f, 0f, 0f), path.GetClosestPointOnPath(new Vector3(9f, 1f, 0f)));
        Assert.Equal(0f, path.GetClosestDistanceAlongPath(new Vector3(-2f, 0f, 0f)));
    }

    [Fact]
    public void Closest_distance_along_an_L_shape_picks_the_nearer_leg()
    {
        var path = Sample("M 0 0 L 0 3 L 2 3");

        // The foot on the upright leg is (0, 2), at distance 2. The next point drops to (1.5, 3)
        // on the second leg, so its distance is 3 + 1.5 = 4.5.
        Assert.Equal(2f, path.GetClosestDistanceAlongPath(new Vector3(-1f, 2f, 0f)), 3);
        Assert.Equal(4.5f, path.GetClosestDistanceAlongPath(new Vector3(1.5f, 3.5f, 0f)), 3);
        // This point lies beyond the corner for both legs, so each of them offers the corner
        // itself.
        AssertNear(new Vector3(0f, 3f, 0f), path.GetClosestPointOnPath(new Vector3(-1f, 4f, 0f)));
    }

    [Fact]
    public void Closest_point_on_the_circle_lies_on_the_ray_from_its_centre()
    {
        var path = Sample(Circle);

        var onPath = path.GetClosestPointOnPath(new Vector3(0f, 1f, 0f));
        var inside = path.GetClosestPointOnPath(new Vector3(0.3f, 0.3f, 0f));
        var outside = path.GetClosestPointOnPath(new Vector3(-3f, 0f, 0f));

        AssertNear(new Vector3(0f, 1f, 0f), onPath, 2e-3f);
        // From inside, the nearest chord's foot can sit a little off the ray.
        AssertNear(new Vector3(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0f), inside, 2e-2f);
        AssertNear(new Vector3(-1f, 0f, 0f), outside, 2e-3f);
        // The drawing starts at (1, 0) and passes (0, 1) first, so (-1, 0) lies half a turn along,
        // at a distance of π.
        Assert.Equal(MathF.PI, path.GetClosestDistanceAlongPath(new Vector3(-3f, 0f, 0f)), 0.02f);
    }

    [Fact]
    public void Progress_between_two_points_is_negative_when_the_end_lies_before_the_start()
    {
        var path = Sample("M 0 0 L 0 3 L 2 3");

        // The two points drop to distances 0.5 and 3 + 1 = 4, and the result is end minus start:
        // 3.5 forwards, -3.5 when swapped.
        Assert.Equal(3.5f, path.DistanceOnPath(new Vector3(0.2f, 0.5f, 0f), new Vector3(1f, 3.2f, 0f)), 3);
        Assert.Equal(-3.5f, path.DistanceOnPath(new Vector3(1f, 3.2f, 0f), new Vector3(0.2f, 0.5f, 0f)), 3);
        Assert.Equal(0f, path.DistanceOnPath(path.GetVertex(0), path.GetVertex(0)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_vertex_outside_the_path_is_an_error(int k)
    {
        // Two vertices make 0 and 1 the valid indices, so -1 and 2 are the nearest values outside
        // on each side. An index does not wrap the way a distance does.
        var path = new VertexPath([Vector3.Zero, Vector3.UnitX]);

        Assert.Throws<ArgumentOutOfRangeException>(() => path.GetVertex(k));
    }

    /// <summary>
    /// The identity matrix keeps the SVG numbers as they are, with no scaling or flip of Y, so the
    /// expected points can be read straight from the path text.
    /// </summary>
    private static VertexPath Sample(string svg) => VertexPath.Sample(BezierPath.FromSvg(svg), Matrix4x4.Identity, Spacing);

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
