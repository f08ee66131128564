namespace PlayLetters.Engine.Scene;

/// <summary>
/// An object template: builds a fresh object tree each time it is instantiated, with every component field set.
/// No step of any component runs until the whole tree is built.
/// </summary>
public abstract class Template
{
    public abstract string Name { get; }

    /// <summary>Fills the new root (already named after the template): components, children, placement, tag, active flag.</summary>
    protected internal abstract void Build(SceneObject root);

    /// <summary>A template from a name and a build method.</summary>
    public static Template Create(string name, Action<SceneObject> build) => new DelegateTemplate(name, build);

    private sealed class DelegateTemplate(string name, Action<SceneObject> build) : Template
    {
        public override string Name => name;

        protected internal override void Build(SceneObject root) => build(root);
    }
}
