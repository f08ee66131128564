namespace PlayLetters.Engine.UI;

/// <summary>
/// A component that takes the primary pointer when a raycast target on its object or below it is the top-most one
/// under the pointer (the nearest enabled target up the hierarchy gets it). After <see cref="PointerDown"/> the same
/// target gets every <see cref="PointerDrag"/> while the pointer is held and one <see cref="PointerUp"/>, wherever
/// the pointer goes.
/// </summary>
public interface IPointerTarget
{
    /// <summary>False while it should let presses fall through to nothing (not interactable).</summary>
    bool AcceptsPointer { get; }

    void PointerDown(in PointerEvent e);

    void PointerDrag(in PointerEvent e);

    /// <param name="e">The pointer as it went up.</param>
    /// <param name="overTarget">Whether the pointer went up over this same target.</param>
    void PointerUp(in PointerEvent e, bool overTarget);

    /// <summary>The pointer came over (true) or left (false) the target.</summary>
    void PointerHover(bool over);
}
