using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Physics;

/// <summary>The scene's 2D colliders and the point query.</summary>
public sealed class Physics2D : IComponentTracker
{
    private readonly List<Collider2D> _colliders = [];

    public int ColliderCount => _colliders.Count;

    /// <summary>The top-most enabled collider of an active object under the point: highest sorting order, then the newest.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        Collider2D? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!IsQueryable(c) || !c.Contains(worldPoint))
            {
                continue;
            }

            int order = c.SortingOrder;
            // Later in the list means newer, so ties go to it.
            if (best is null || order >= bestOrder)
            {
                best = c;
                bestOrder = order;
            }
        }

        return best;
    }

    /// <summary>A ray cast with no direction: the same as <see cref="OverlapPoint"/>.</summary>
    public Collider2D? Raycast(Vector2 origin, Vector2 direction) =>
        direction == Vector2.Zero ? OverlapPoint(origin) : throw new NotSupportedException("Only point casts are used by the game.");

    /// <summary>Fills <paramref name="results"/> (cleared first) with every queryable collider under the point, in creation order.</summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        foreach (var c in _colliders)
        {
            if (IsQueryable(c) && c.Contains(worldPoint))
            {
                results.Add(c);
            }
        }

        return results.Count;
    }

    void IComponentTracker.Added(Component component)
    {
        if (component is Collider2D c)
        {
            _colliders.Add(c);
        }
    }

    void IComponentTracker.Removed(Component component)
    {
        if (component is Collider2D c)
        {
            _colliders.Remove(c);
        }
    }

    private static bool IsQueryable(Collider2D c) =>
        c.Enabled && c.State != ComponentState.Removed && c.SceneObject.ActiveInHierarchy && !c.SceneObject.IsRemoved;
}
