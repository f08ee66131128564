/*
 * Builds, copies, awakens and removes object trees. Each Instantiate raises the build depth, fills
 * its tree and hands it to Finish, which queues the root; only at depth zero do the queued roots
 * leave construction and then get their creation and activation steps. Remove merely marks a tree
 * and queues its root. ProcessRemovals later deactivates, removes and detaches the queued trees,
 * repeating until removal steps queue nothing more. Creation, activation and removal steps go
 * through Invoke, so an exception in one component does not stop the walk over the others.
 */
using System.Numerics;

namespace PlayLetters.Engine.Scene;

public sealed partial class Scene
{
    /// <summary>
    /// Roots whose steps wait for the outermost build to end. A root built under a parent still in
    /// construction is left out, since the walk from that parent's tree reaches it.
    /// </summary>
    private readonly List<SceneObject> _pendingRoots = [];
    /// <summary>
    /// Roots to remove at the next ProcessRemovals. Their descendants are only marked, except for
    /// those queued in their own right.
    /// </summary>
    private readonly List<SceneObject> _pendingRemoval = [];
    /// <summary>
    /// The batch being removed now, kept apart so that Remove can add to the pending list while
    /// this one is enumerated.
    /// </summary>
    private readonly List<SceneObject> _removing = [];
    /// <summary>
    /// Number of Instantiate calls whose build is still open. If template A instantiates B while
    /// building, the depth goes 1, 2, 1, so B's Finish only queues or skips it; A's own Finish sees
    /// 0 and runs the steps of both.
    /// </summary>
    private int _buildDepth;

    /// <summary>Builds the template at the top level or under <paramref name="parent"/>, then runs the creation and
    /// activation steps of the new tree before returning it.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _buildDepth++;
        var root = CreateObject(template.Name, parent);
        try
        {
            template.Build(root);
        }
        catch (Exception e)
        {
            // A failed build is reported but not undone: the part built so far is still finished,
            // awakened and returned.
            Errors.Report(template.Name, "Build", e);
        }
        finally
        {
            // Must drop before Finish is called, otherwise even the outermost call would see a
            // depth above zero and never run the steps.
            _buildDepth--;
        }

        return Finish(root);
    }

    /// <summary>As <see cref="Instantiate(Template, SceneObject?)"/>, placed at a world position and rotation.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _buildDepth++;
        var root = CreateObject(template.Name, parent);
        try
        {
            template.Build(root);
            // Placed after Build, so these values win over a position or rotation the template
            // gave its root. If Build throws, neither is applied.
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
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
                // CopyTree copied local values, which mean something else without the original's
                // parent. With a parent at x = 10, unrotated and unscaled, and a local x of 1, the
                // copy would land at 1 instead of 11. Scale is not adjusted here.
                copy.Transform.Position = original.Transform.Position;
                copy.Transform.Rotation = original.Transform.Rotation;
            }
        }
        finally
        {
            // Unlike a template build, an exception here reaches the caller; the depth is still
            // restored, so later instantiations can finish.
            _buildDepth--;
        }

        return Finish(copy);
    }

    /// <summary>Marks the object and its descendants for removal at the end of the frame; until then it stays findable.</summary>
    public void Remove(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // A marked object is already queued or goes with a marked ancestor, so a second call
        // changes nothing.
        if (target.IsRemoved || target.IsMarkedForRemoval)
        {
            return;
        }

        // The whole subtree is marked but only its top is queued, because RemoveTree walks down to
        // the children.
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
            // The walk from its former root no longer reaches this object, so it needs its own
            // entry. The Contains test above avoids a duplicate when it was queued itself.
            _pendingRemoval.Add(o);
        }
    }

    internal void SetActive(SceneObject target, bool value)
    {
        if (target.ActiveSelf == value || target.IsRemoved)
        {
            return;
        }

        // Taken before the change, because OnHierarchyActivityMaybeChanged can read only the new
        // state for itself.
        bool was = target.ActiveInHierarchy;
        target.SetActiveSelfRaw(value);
        Trace.Object(value ? "activate" : "deactivate", target, Time);
        OnHierarchyActivityMaybeChanged(target, was);
    }

    internal void OnHierarchyActivityMaybeChanged(SceneObject target, bool wasActive)
    {
        if (target.UnderConstruction)
        {
            return;
        }

        bool now = target.ActiveInHierarchy;
        // If the effective state did not change, neither branch runs, as when a flag flips below
        // an inactive ancestor.
        if (wasActive && !now)
        {
            DeactivateTree(target);
        }
        else if (!wasActive && now)
        {
            Awaken(target);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        foreach (var t in _trackers)
        {
            t.Added(component);
        }

        var owner = component.SceneObject;
        // Skipped components stay in Added. For an object in construction or inactive, a later
        // Awaken creates them; one marked for removal gets no creation step.
        if (owner.UnderConstruction || !owner.ActiveInHierarchy || owner.IsMarkedForRemoval)
        {
            return;
        }

        Create(component);
        if (component.Enabled && owner.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        var owner = component.SceneObject;
        if (component.State is ComponentState.Added or ComponentState.Removed || !owner.ActiveInHierarchy)
        {
            return;
        }

        // Comparing with IsActivated keeps activation and deactivation steps in pairs when Enabled
        // is toggled from inside a step.
        if (component.Enabled && !component.IsActivated)
        {
            Activate(component);
        }
        else if (!component.Enabled && component.IsActivated)
        {
            Deactivate(component);
        }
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
            // Construction ends for all queued trees before any step runs, so a step in the first
            // tree can already activate objects or add components in the second and have the
            // change take effect.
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
        // Sets the flag without the walk that SetActive does; the copy's steps come from Finish.
        copy.SetActiveSelfRaw(original.ActiveSelf);
        copy.Transform.CopyLocalFrom(original.Transform);
        foreach (var c in original.Components)
        {
            if (c.State == ComponentState.Removed)
            {
                continue;
            }

            // The clone is back in Added with no creation order, so it goes through its own
            // OnCreate however far the original had come.
            var cc = c.CloneDetached();
            copy.AddComponent(cc);
            try
            {
                // Until this runs, the clone's reference fields point to the same objects as the
                // original's. WorldText, for one, clones its markup here. If the override throws,
                // the component stays on the copy as it is.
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

    private void Awaken(SceneObject o)
    {
        // Also ends the walk at a child whose own flag is off; its subtree waits until it is
        // switched on.
        if (!o.ActiveInHierarchy || o.IsRemoved || o.IsMarkedForRemoval)
        {
            return;
        }

        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.State == ComponentState.Added)
            {
                Create(c);
            }

            if (!o.ActiveInHierarchy)
            {
                return;
            }

            // A component created while disabled is passed over here and gets OnActivate when it
            // is enabled.
            if (c.Enabled && !c.IsActivated && c.State != ComponentState.Removed)
            {
                Activate(c);
            }

            if (!o.ActiveInHierarchy)
            {
                return;
            }
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Awaken(children[i]);
        }
    }

    /// <summary>
    /// Parents are handled before children, as in Awaken, and routines stop before OnDeactivate is
    /// called.
    /// </summary>
    private void DeactivateTree(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            Routines.StopAll(c);
            if (c.IsActivated)
            {
                Deactivate(c);
            }
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                DeactivateTree(children[i]);
            }
        }
    }

    private void Create(Component c)
    {
        c.State = ComponentState.Created;
        // Numbers follow the order of creation steps, not the order of adding; an object built
        // inactive gets its numbers when first activated.
        c.CreationOrder = _nextCreationOrder++;
        _frameComponents.Add(c);
        Invoke(c, LifecycleStep.Create);
    }

    private void Activate(Component c)
    {
        c.IsActivated = true;
        Invoke(c, LifecycleStep.Activate);
    }

    private void Deactivate(Component c)
    {
        c.IsActivated = false;
        Invoke(c, LifecycleStep.Deactivate);
    }

    private static void MarkForRemoval(SceneObject o)
    {
        // From here on Awaken and OnComponentAdded pass the object over, so it gets no new
        // creation steps while it waits.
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
            // Moves the batch over and empties the pending list, so that whatever is still pending
            // after the batch was queued by its steps and gets another round.
            _removing.AddRange(_pendingRemoval);
            _pendingRemoval.Clear();
            foreach (var root in _removing)
            {
                // Two queued roots can end up in one tree: if X and C are queued and C is then
                // moved under X, removing X already removes C.
                if (root.IsRemoved)
                {
                    continue;
                }

                // The whole tree is deactivated before the first OnRemove. An inactive root had
                // its deactivation steps when it became inactive.
                if (root.ActiveInHierarchy)
                {
                    DeactivateTree(root);
                }

                Trace.Object("remove", root, Time);
                RemoveTree(root);
                // Detached only after RemoveTree, so the removal steps still find the object under
                // its parent.
                root.DetachFromParentRaw();
            }

            _removing.Clear();
        }

        // The lists are swept once after all rounds, so removed objects and components stay in
        // them while removal steps run.
        _objects.RemoveAll(static o => o.IsRemoved);
        _frameComponents.RemoveAll(static c => c.State == ComponentState.Removed);
    }

    private void RemoveTree(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Needed even after DeactivateTree: that walk leaves the active flags alone, so an
            // OnDeactivate during removal could still have started a routine.
            Routines.StopAll(c);
            // A component still in Added never had OnCreate, so it gets no OnRemove either, though
            // the trackers are told of it.
            bool wasCreated = c.State is ComponentState.Created or ComponentState.Running;
            if (wasCreated)
            {
                Invoke(c, LifecycleStep.Remove);
            }

            // Set after OnRemove, so the step still sees the state the component had before.
            c.State = ComponentState.Removed;
            foreach (var t in _trackers)
            {
                t.Removed(c);
            }
        }

        // Set between the object's own components and its children, so a child's OnRemove finds
        // its parent already removed.
        o.IsRemoved = true;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            RemoveTree(children[i]);
        }
    }

    /// <summary>
    /// The only caller of these overrides here; calling one directly would let its exception break
    /// off the walk and leave the remaining components without their steps.
    /// </summary>
    private void Invoke(Component c, LifecycleStep step)
    {
        try
        {
            switch (step)
            {
                case LifecycleStep.Create: c.OnCreate(); break;
                case LifecycleStep.Activate: c.OnActivate(); break;
                case LifecycleStep.FirstFrame: c.OnFirstFrame(); break;
                case LifecycleStep.Frame: c.OnFrame(); break;
                case LifecycleStep.Press: c.OnPress(); break;
                case LifecycleStep.Deactivate: c.OnDeactivate(); break;
                case LifecycleStep.Remove: c.OnRemove(); break;
                default: break;
            }
        }
        catch (Exception e)
        {
            Errors.Report(c.SceneObject.Name, StepName(step), e, c.GetType().Name);
        }
    }

    /// <summary>
    /// Gives the method name for error reports. CopyTree does not use it and reports a failed
    /// OnCopied as "Copied".
    /// </summary>
    private static string StepName(LifecycleStep step) => step switch
    {
        LifecycleStep.Create => "OnCreate",
        LifecycleStep.Activate => "OnActivate",
        LifecycleStep.FirstFrame => "OnFirstFrame",
        LifecycleStep.Frame => "OnFrame",
        LifecycleStep.Press => "OnPress",
        LifecycleStep.Deactivate => "OnDeactivate",
        LifecycleStep.Remove => "OnRemove",
        _ => "OnCopied",
    };
}
