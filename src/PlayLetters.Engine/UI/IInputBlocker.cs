namespace PlayLetters.Engine.UI;

/// <summary>
/// A component on a canvas's object that can hold back every press and touch of the frame, such as a screen
/// transition's veil: while an active and enabled one says <see cref="IsBlockingInput"/>, the UI pointer stage lets
/// go of a held button without a click and clears the frame's input, so no button, no 2D collider press and no
/// component reading touches sees anything. Asked at the start of the pointer stage, before any hit test.
/// </summary>
public interface IInputBlocker
{
    bool IsBlockingInput { get; }
}
