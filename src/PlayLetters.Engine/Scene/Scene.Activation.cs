/*
 * Turns changes of activity into component steps. SetActive compares the effective state before
 * and after the flag changes, and only a real change walks the tree, through Awaken or
 * DeactivateTree. Components added or toggled on their own take the shorter paths through
 * OnComponentAdded and OnComponentEnabledChanged. All paths meet in Create, Activate and
 * Deactivate, which update the component's bookkeeping before calling user code through Invoke,
 * because that code may change activity again while a walk is running.
 */
namespace PlayLetters.Engine.Scene;

/// <summary>Activity: creation, activation and deactivation steps as objects and components come and go (the order
/// is written on <see cref="Component"/>), and the guarded call of every step.</summary>
public sealed partial class Scene
{
    internal void SetActive(SceneObject target, bool value)
    {
        if (target.ActiveSelf == value || target.IsRemoved)
        {
            return;
        }

        // Read before the flag changes. Under an inactive parent the object is inactive both
        // before and after, so no step runs.
        bool was = target.ActiveInHierarchy;
        target.SetActiveSelfRaw(value);
        Trace.Object(value ? "activate" : "deactivate", target, Time);
        OnHierarchyActivityMaybeChanged(target, was);
    }

    internal void OnHierarchyActivityMaybeChanged(SceneObject target, bool wasActive)
    {
        // A tree still being built gets its steps later, when Finish awakens it.
        if (target.UnderConstruction)
        {
            return;
        }

        bool now = target.ActiveInHierarchy;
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
        // Trackers hear of the component even when its object is inactive and the creation step
        // has to wait.
        foreach (var t in _trackers)
        {
            t.Added(component);
        }

        var owner = component.SceneObject;
        if (owner.UnderConstruction || !owner.ActiveInHierarchy || owner.IsMarkedForRemoval)
        {
            return;
        }

        Create(component);
        // OnCreate may have switched the object off or disabled the component, so both are checked
        // again.
        if (component.Enabled && owner.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        var owner = component.SceneObject;
        // A component still in Added gets its activation from Awaken, right after its creation
        // step.
        if (component.State is ComponentState.Added or ComponentState.Removed || !owner.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled && !component.IsActivated)
        {
            Activate(component);
        }
        else if (!component.Enabled && component.IsActivated)
        {
            Deactivate(component);
        }
    }

    private void Awaken(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.IsRemoved || o.IsMarkedForRemoval)
        {
            return;
        }

        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Only the first activation creates; on later ones the state is already Created or
            // Running and just the activation step runs.
            if (c.State == ComponentState.Added)
            {
                Create(c);
            }

            // The step may have deactivated the object. Components not reached stay in Added, and
            // the next Awaken picks them up.
            if (!o.ActiveInHierarchy)
            {
                return;
            }

            // The IsActivated test prevents a second OnActivate for a component that a step
            // already activated while this walk was running.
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

    private void DeactivateTree(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Done for disabled components too, since a routine can outlive the disabling of its
            // owner.
            Routines.StopAll(c);
            if (c.IsActivated)
            {
                Deactivate(c);
            }
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A child with its own flag off was already inactive, so its subtree has nothing to
            // deactivate.
            if (children[i].ActiveSelf)
            {
                DeactivateTree(children[i]);
            }
        }
    }

    private void Create(Component c)
    {
        // Set before OnCreate runs, so an Awaken triggered from inside it does not create the
        // component twice.
        c.State = ComponentState.Created;
        c.CreationOrder = _nextCreationOrder++;
        _frameComponents.Add(c);
        Invoke(c, LifecycleStep.Create);
    }

    private void Activate(Component c)
    {
        // Set first, so an OnActivate that disables its own component is seen as activated and
        // gets the matching OnDeactivate.
        c.IsActivated = true;
        Invoke(c, LifecycleStep.Activate);
    }

    private void Deactivate(Component c)
    {
        c.IsActivated = false;
        Invoke(c, LifecycleStep.Deactivate);
    }

    /// <summary>
    /// A throwing step is reported and not retried. The state set beforehand stands, so a component
    /// whose OnCreate threw still counts as created.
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
