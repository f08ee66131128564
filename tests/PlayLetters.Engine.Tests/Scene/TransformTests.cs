/*
 * Checks how a child's world placement follows from its parent's position, rotation and scale, in
 * both directions and after detaching.
 */
using System.Numerics;
using PlayLetters.Engine.Maths;

namespace PlayLetters.Engine.Tests.Scene;

public class TransformTests
{
    [Fact]
    public void World_placement_composes_through_rotated_and_scaled_parents_and_writes_back()
    {
        var scene = new Engine.Scene.Scene();
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalRotation = Rotations.AboutZ(90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = scene.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The local (1,0,0) is scaled to (2,0,0), turned 90 degrees to (0,2,0), then moved by 10
        // to (10,2,0).
        Assert.True(Vector3.Distance(new Vector3(10f, 2f, 0f), child.Transform.Position) < 1e-5f);
        Assert.Equal(90f, child.Transform.EulerAnglesDegrees.Z, 3);

        // Backwards: (0,4,0) from the parent, turned back to (4,0,0), halved to (2,0,0).
        child.Transform.Position = new Vector3(10f, 4f, 0f);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), child.Transform.LocalPosition) < 1e-5f);

        // Detaching keeps the world placement, so the parent's scale moves into the child's local
        // scale.
        child.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(10f, 4f, 0f), child.Transform.Position) < 1e-5f);
        Assert.Equal(new Vector3(2f, 2f, 1f), child.Transform.LocalScale);
    }
}
