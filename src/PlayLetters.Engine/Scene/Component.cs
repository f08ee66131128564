using PlayLetters.Engine.Routines;

namespace PlayLetters.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the steps below; this is the one place
/// their order is written down.
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, the first time the object is active in the hierarchy (inside
/// <c>Instantiate</c>, <c>AddComponent</c> or <c>SetActive</c>), even when the component is disabled.</item>
/// <item><see cref="OnActivate"/>: right after creation and on every later activation, while enabled.</item>
/// <item><see cref="OnFirstFrame"/>: once, in the frame's first-frame stage, before the first <see cref="OnFrame"/>;
/// a component created during a frame's per-frame stage gets it on the next frame.</item>
/// <item><see cref="OnFrame"/>: every frame while enabled and active, in creation order; not once its object is marked for removal.</item>
/// <item><see cref="OnPress"/>: when the primary pointer goes down over an enabled 2D collider of the object.</item>
/// <item><see cref="OnDeactivate"/>: when the object leaves the active hierarchy or the component is disabled,
/// and before removal.</item>
/// <item><see cref="OnRemove"/>: once, when the object is removed at the end of the frame (only if created).</item>
/// </list>
/// Inside one <c>Instantiate</c> or <c>SetActive</c> the creation and activation steps run depth first, parent
/// before children, components in the order they were added. Disabled components get no activation, first-frame,
/// per-frame or press steps. Routines end when the object is deactivated or removed. An exception thrown by any
/// step is logged with the object's name and the step, and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    public ComponentState State { get; internal set; }

    /// <summary>True between an activation step and the matching deactivation step.</summary>
    internal bool IsActivated { get; set; }

    internal int CreationOrder { get; set; } = -1;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public Scene Scene => SceneObject.Scene;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _sceneObject?.Scene.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _sceneObject is { ActiveInHierarchy: true, IsRemoved: false };

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Starts a routine owned by this component; it runs to its first wait at once.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnActivate()
    {
    }

    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnPress()
    {
    }

    protected internal virtual void OnDeactivate()
    {
    }

    protected internal virtual void OnRemove()
    {
    }

    /// <summary>Called on a copy made by <see cref="Scene.Instantiate(SceneObject, SceneObject?)"/>, before any step,
    /// so the copy can take its own versions of lists or buffers it must not share with the original.</summary>
    protected internal virtual void OnCopied(Component original)
    {
    }

    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy.State = ComponentState.Added;
        copy.IsActivated = false;
        copy.CreationOrder = -1;
        return copy;
    }
}
