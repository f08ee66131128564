namespace PlayLetters.Engine.Scene;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a parent, ordered children, a transform and components.
/// Objects are made by <see cref="Scene.CreateObject"/> or <see cref="Scene.Instantiate(Template, SceneObject?, System.Numerics.Vector3?, System.Numerics.Quaternion?)"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public int ComponentCount => _components.Count;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => ActiveSelf && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>Marked by <see cref="Scene.Remove"/>; the object goes at the end of the frame.</summary>
    public bool IsMarkedForRemoval { get; internal set; }

    /// <summary>Gone from the scene; references to it are stale.</summary>
    public bool IsRemoved { get; internal set; }

    internal int CreationIndex { get; set; }

    /// <summary>Built by a template that has not finished; its steps wait for the whole tree.</summary>
    internal bool UnderConstruction { get; set; }

    public SceneObject GetChild(int index) => _children[index];

    public Component GetComponentAt(int index) => _components[index];

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Attach(this);
        _components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && c.State != ComponentState.Removed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of kind T.</summary>
    public int GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
        {
            if (c is T match && c.State != ComponentState.Removed)
            {
                results.Add(match);
            }
        }

        return results.Count;
    }

    /// <summary>The first component of kind T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with components of kind T here and below, depth first.</summary>
    public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
        return results.Count;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public int IndexInParent => Parent?._children.IndexOf(this) ?? -1;

    public void SetActive(bool value) => Scene.SetActive(this, value);

    public void Remove() => Scene.Remove(this);

    /// <summary>Moves the object under a new parent (or to the top level); by default it keeps its world placement.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        bool wasActive = ActiveInHierarchy;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            var parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(
                SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        Scene.OnReparented(this);
        Scene.OnHierarchyActivityMaybeChanged(this, wasActive);
    }

    public override string ToString() => Name;

    internal List<SceneObject> Children => _children;

    internal List<Component> Components => _components;

    internal void SetActiveSelfRaw(bool value) => ActiveSelf = value;

    internal void AttachChildRaw(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void DetachFromParentRaw()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T match && c.State != ComponentState.Removed)
            {
                results.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.CollectInChildren(results, includeInactive);
        }
    }

    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;
}
