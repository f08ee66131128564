using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.UI;

/// <summary>
/// Base of buttons and sliders: an <see cref="Interactable"/> flag and the usual tint looks (normal, hover,
/// pressed, disabled) written to <see cref="TargetGraphic"/>'s <see cref="UiGraphic.Tint"/>, so the game's own colour
/// and its tweens stay untouched.
/// </summary>
public abstract class Selectable : Component, IPointerTarget
{
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                IsPressed = false;
            }

            ApplyTint();
        }
    } = true;

    /// <summary>The graphic that shows the looks; the first graphic on the same object when not set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public bool AcceptsPointer => Interactable;

    /// <summary>The tint for the present state.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    void IPointerTarget.PointerDown(in PointerEvent e)
    {
        IsPressed = true;
        ApplyTint();
        OnPointerDown(e);
    }

    void IPointerTarget.PointerDrag(in PointerEvent e)
    {
        // Switched off mid-press (a pause, a panel closing): the finger no longer moves it.
        if (Interactable)
        {
            OnPointerDrag(e);
        }
    }

    void IPointerTarget.PointerUp(in PointerEvent e, bool overTarget)
    {
        IsPressed = false;
        ApplyTint();
        OnPointerUp(e, overTarget);
    }

    void IPointerTarget.PointerHover(bool over)
    {
        IsHovered = over;
        ApplyTint();
    }

    protected virtual void OnPointerDown(in PointerEvent e)
    {
    }

    protected virtual void OnPointerDrag(in PointerEvent e)
    {
    }

    protected virtual void OnPointerUp(in PointerEvent e, bool overTarget)
    {
    }

    protected internal override void OnCreate()
    {
        RenderWorld.Of(Scene);
        TargetGraphic ??= SceneObject.GetComponent<UiGraphic>();
        ApplyTint();
    }

    protected internal override void OnDeactivate()
    {
        IsPressed = false;
        IsHovered = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        if (TargetGraphic is not null)
        {
            TargetGraphic.Tint = CurrentTint;
        }
    }
}
