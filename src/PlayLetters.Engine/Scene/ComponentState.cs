namespace PlayLetters.Engine.Scene;

/// <summary>Where a component stands in its life; see <see cref="Component"/> for the order of steps.</summary>
public enum ComponentState
{
    /// <summary>Added to an object, creation step not run yet (the object has not been active in the hierarchy).</summary>
    Added,

    /// <summary>Creation step ran; the first-frame step has not.</summary>
    Created,

    /// <summary>First-frame step ran; the component gets per-frame steps while enabled and active.</summary>
    Running,

    /// <summary>Removal step ran; the component gets nothing more.</summary>
    Removed,
}
