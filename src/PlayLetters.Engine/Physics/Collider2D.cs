using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Physics;

/// <summary>A 2D collider in the object's x-y plane. Disable it to take it out of the point query.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre offset in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Order among overlapping colliders: the object's renderer order unless set here.</summary>
    public int? SortingOrderOverride { get; set; }

    public int SortingOrder
    {
        get
        {
            if (SortingOrderOverride is int order)
            {
                return order;
            }

            var sorted = SceneObject.GetComponent<ISortingOrder>();
            return sorted?.SortingOrder ?? 0;
        }
    }

    /// <summary>Whether the world point lies inside the collider as placed now.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>Point relative to the collider's centre, in the object's local units.</summary>
    protected abstract bool ContainsLocal(Vector2 local);
}
