using System.Numerics;

namespace PlayLetters.Engine.Scene;

/// <summary>Making objects: building templates and copying live trees; their steps run when the outermost build ends.</summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _pendingRoots = [];
    private int _buildDepth;

    /// <summary>Builds the template at the top level or under <paramref name="parent"/>, placed at a world
    /// <paramref name="position"/> and <paramref name="rotation"/> where given, then runs the creation and activation
    /// steps of the new tree before returning it.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _buildDepth++;
        var root = CreateObject(template.Name, parent);
        try
        {
            template.Build(root);
            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }
        }
        catch (Exception e)
        {
            Errors.Report(template.Name, "Build", e);
        }
        finally
        {
            _buildDepth--;
        }

        return Finish(root);
    }

    /// <summary>Copies a live object tree: transforms, tags, active flags and components (field by field; see
    /// <see cref="Component.OnCopied"/>). At the top level the copy takes the original's world placement.</summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        _buildDepth++;
        SceneObject copy;
        try
        {
            copy = CopyTree(original, parent);
            if (parent is null)
            {
                copy.Transform.Position = original.Transform.Position;
                copy.Transform.Rotation = original.Transform.Rotation;
            }
        }
        finally
        {
            _buildDepth--;
        }

        return Finish(copy);
    }

    private SceneObject Finish(SceneObject root)
    {
        Trace.Object("instantiate", root, Time);
        if (root.Parent is null || !root.Parent.UnderConstruction)
        {
            _pendingRoots.Add(root);
        }

        if (_buildDepth > 0)
        {
            return root;
        }

        // Nested instantiations from inside a build are finished here with their outer tree.
        for (int i = 0; i < _pendingRoots.Count; i++)
        {
            EndConstruction(_pendingRoots[i]);
        }

        for (int i = 0; i < _pendingRoots.Count; i++)
        {
            Awaken(_pendingRoots[i]);
        }

        _pendingRoots.Clear();
        return root;
    }

    private static void EndConstruction(SceneObject o)
    {
        o.UnderConstruction = false;
        foreach (var child in o.Children)
        {
            EndConstruction(child);
        }
    }

    private SceneObject CopyTree(SceneObject original, SceneObject? parent)
    {
        var copy = CreateObject(original.Name, parent);
        copy.Tag = original.Tag;
        copy.SetActiveSelfRaw(original.ActiveSelf);
        copy.Transform.CopyLocalFrom(original.Transform);
        foreach (var c in original.Components)
        {
            if (c.State == ComponentState.Removed)
            {
                continue;
            }

            var cc = c.CloneDetached();
            copy.AddComponent(cc);
            try
            {
                cc.OnCopied(c);
            }
            catch (Exception e)
            {
                Errors.Report(copy.Name, nameof(LifecycleStep.Copied), e);
            }
        }

        // Children copied by index so a child added while copying is not copied twice.
        int childCount = original.ChildCount;
        for (int i = 0; i < childCount; i++)
        {
            CopyTree(original.GetChild(i), copy);
        }

        return copy;
    }
}
