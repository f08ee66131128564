/*
 * Checks that a PathObject turns its SVG path into evenly spaced world space vertices and keeps
 * the result until its placement changes. The tests read VertexPath before and after moving or
 * copying the object, and compare both the instance returned and the points in it.
 */
using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Paths;

public class PathObjectTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees another's objects.
    /// </summary>
    private readonly Engine.Scene.Scene _scene = new(seed: 1);

    [Fact]
    public void The_vertex_path_is_in_world_space_with_the_object_placement_applied()
    {
        var parent = _scene.CreateObject("container");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var o = _scene.CreateObject("stroke", parent);
        o.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        o.Transform.LocalScale = new Vector3(0.01f, -0.01f, 1f); // SVG units, y down
        var path = o.AddComponent(new PathObject { Spacing = 0.1f }).WithSvg("M 10 0 L 10 100");

        var v = path.VertexPath;

        // X is 10 from the parent plus 10 * 0.01 from the path, 10.1 in all.
        Assert.Equal(new Vector3(10.1f, 2f, 0f), Round(v.GetVertex(0)));
        // The path's y of 100 becomes -1 through the negative scale, which takes 2 down to 1.
        Assert.Equal(new Vector3(10.1f, 1f, 0f), Round(v.GetVertex(v.VertexCount - 1)));
        Assert.Equal(1f, v.Length, 4);
        // A length of 1 at spacing 0.1 makes ten steps and so eleven vertices.
        Assert.Equal(11, v.VertexCount);
    }

    [Fact]
    public void The_vertex_path_is_kept_between_queries_and_rebuilt_when_the_object_moves()
    {
        var o = _scene.CreateObject("stroke");
        var path = o.AddComponent(new PathObject()).WithSvg("M 0 0 L 1 0");

        var first = path.VertexPath;
        Assert.Same(first, path.VertexPath);

        // Nothing tells the path about the move; the next read has to notice it by itself.
        o.Transform.Position = new Vector3(0f, 5f, 0f);
        var moved = path.VertexPath;

        Assert.NotSame(first, moved);
        Assert.Equal(new Vector3(0f, 5f, 0f), moved.GetVertex(0));
    }

    [Fact]
    public void A_copy_of_a_path_object_samples_at_its_own_place()
    {
        var o = _scene.CreateObject("stroke");
        var path = o.AddComponent(new PathObject()).WithSvg("M 0 0 L 1 0");
        // Fills the original's kept path before the copy is made; a copy that went on using it
        // would start at zero instead of at its new parent.
        _ = path.VertexPath;
        var parent = _scene.CreateObject("container");
        parent.Transform.Position = new Vector3(3f, 3f, 0f);

        var copy = _scene.Instantiate(o, parent).GetComponent<PathObject>()!;

        Assert.Equal(new Vector3(3f, 3f, 0f), copy.VertexPath.GetVertex(0));
        Assert.Equal(Vector3.Zero, path.VertexPath.GetVertex(0));
    }

    /// <summary>
    /// Takes off float error from the scaling so that vectors can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
