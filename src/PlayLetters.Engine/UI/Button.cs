namespace PlayLetters.Engine.UI;

/// <summary>A button: <see cref="Clicked"/> fires when the pointer goes down on it and comes up over it again,
/// while it is <see cref="Selectable.Interactable"/>.</summary>
public class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Clicks the button as a finger would (nothing while it is not interactable or not active).</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        Clicked?.Invoke();
        return true;
    }

    protected override void OnPointerUp(in PointerEvent e, bool overTarget)
    {
        if (overTarget)
        {
            Click();
        }
    }
}
