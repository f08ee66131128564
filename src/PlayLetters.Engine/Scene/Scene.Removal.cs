namespace PlayLetters.Engine.Scene;

/// <summary>Removal: objects are marked during the frame and removed at its end, with their removal steps.</summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _pendingRemoval = [];
    private readonly List<SceneObject> _removing = [];

    /// <summary>Marks the object and its descendants for removal at the end of the frame; until then it stays findable.</summary>
    public void Remove(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsRemoved || target.IsMarkedForRemoval)
        {
            return;
        }

        MarkForRemoval(target);
        _pendingRemoval.Add(target);
    }

    /// <summary>A marked object moved out of its marked tree still goes at the end of the frame; one moved into a
    /// marked tree goes with it.</summary>
    internal void OnReparented(SceneObject o)
    {
        if (o.IsRemoved)
        {
            return;
        }

        bool parentMarked = o.Parent is { IsMarkedForRemoval: true };
        if (parentMarked && !o.IsMarkedForRemoval)
        {
            MarkForRemoval(o);
        }
        else if (!parentMarked && o.IsMarkedForRemoval && !_pendingRemoval.Contains(o))
        {
            _pendingRemoval.Add(o);
        }
    }

    private static void MarkForRemoval(SceneObject o)
    {
        o.IsMarkedForRemoval = true;
        foreach (var child in o.Children)
        {
            MarkForRemoval(child);
        }
    }

    private void ProcessRemovals()
    {
        if (_pendingRemoval.Count == 0)
        {
            return;
        }

        // Removal steps may remove more objects; those go in the same frame.
        while (_pendingRemoval.Count > 0)
        {
            _removing.AddRange(_pendingRemoval);
            _pendingRemoval.Clear();
            foreach (var root in _removing)
            {
                if (root.IsRemoved)
                {
                    continue;
                }

                if (root.ActiveInHierarchy)
                {
                    DeactivateTree(root);
                }

                Trace.Object("remove", root, Time);
                RemoveTree(root);
                root.DetachFromParentRaw();
            }

            _removing.Clear();
        }

        _objects.RemoveAll(static o => o.IsRemoved);
        _frameComponents.RemoveAll(static c => c.State == ComponentState.Removed);
    }

    private void RemoveTree(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            Routines.StopAll(c);
            bool wasCreated = c.State is ComponentState.Created or ComponentState.Running;
            if (wasCreated)
            {
                Invoke(c, LifecycleStep.Remove);
            }

            c.State = ComponentState.Removed;
            foreach (var t in _trackers)
            {
                t.Removed(c);
            }
        }

        o.IsRemoved = true;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            RemoveTree(children[i]);
        }
    }
}
