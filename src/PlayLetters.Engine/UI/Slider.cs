using System.Numerics;

namespace PlayLetters.Engine.UI;

/// <summary>
/// A slider with a value from 0 to 1. A press on the handle drags it from where it was taken; a press elsewhere on
/// the slider jumps the handle under the pointer first. The track is the handle's parent rectangle (else the
/// slider's own). <see cref="Pressed"/> fires after the press moved the value, <see cref="Released"/> when the
/// pointer goes up (wherever it is), and <see cref="ValueChanged"/> only when the value really changes — also when
/// code sets it.
/// </summary>
public class Slider : Selectable
{
    private float _value;
    private float _grabOffset;

    public event Action<float>? ValueChanged;

    public event Action? Pressed;

    public event Action? Released;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Moved along the track: its anchors follow the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Only a press on the handle takes the slider; a press elsewhere on it does nothing (no jump, no
    /// <see cref="Pressed"/>, no <see cref="Released"/>), so a tap at the far end cannot set the value there.</summary>
    public bool HandleOnly { get; set; }

    /// <summary>Whether the pointer is holding the slider.</summary>
    public bool IsDragging { get; private set; }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The track in window pixels.</summary>
    public UiRect TrackRect
    {
        get
        {
            var parent = HandleRect?.SceneObject.Parent;
            var track = parent?.GetComponent<RectTransform>() ?? SceneObject.GetComponent<RectTransform>();
            return track?.ScreenRect ?? default;
        }
    }

    protected override void OnPointerDown(in PointerEvent e)
    {
        _grabOffset = 0f;
        var handle = HandleRect;
        bool onHandle = handle is not null && handle.IsActiveAndEnabled && handle.ScreenRect.Contains(e.Position);
        if (HandleOnly && !onHandle)
        {
            return;
        }

        IsDragging = true;
        if (onHandle)
        {
            _grabOffset = Fraction(handle!.ScreenRect.Center) - Fraction(e.Position);
        }
        else
        {
            Value = Fraction(e.Position);
        }

        Pressed?.Invoke();
    }

    protected override void OnPointerDrag(in PointerEvent e)
    {
        if (IsDragging)
        {
            Value = Fraction(e.Position) + _grabOffset;
        }
    }

    protected override void OnPointerUp(in PointerEvent e, bool overTarget)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        Released?.Invoke();
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        UpdateVisuals();
    }

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        IsDragging = false;
    }

    /// <summary>Where along the track a window point lies, 0..1 unclamped.</summary>
    private float Fraction(Vector2 point)
    {
        var r = TrackRect;
        return Direction switch
        {
            SliderDirection.LeftToRight => r.Width > 0f ? (point.X - r.X) / r.Width : 0f,
            SliderDirection.RightToLeft => r.Width > 0f ? (r.Right - point.X) / r.Width : 0f,
            SliderDirection.BottomToTop => r.Height > 0f ? (r.Bottom - point.Y) / r.Height : 0f,
            _ => r.Height > 0f ? (point.Y - r.Y) / r.Height : 0f,
        };
    }

    private void Set(float value, bool notify)
    {
        float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (v == _value)
        {
            return;
        }

        _value = v;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged?.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float along = reversed ? 1f - _value : _value;
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = horizontal ? new Vector2(along, handle.AnchorMin.Y) : new Vector2(handle.AnchorMin.X, along);
            handle.AnchorMax = horizontal ? new Vector2(along, handle.AnchorMax.Y) : new Vector2(handle.AnchorMax.X, along);
        }

        if (FillRect is { } fill)
        {
            float lo = reversed ? along : 0f;
            float hi = reversed ? 1f : along;
            fill.AnchorMin = horizontal ? new Vector2(lo, fill.AnchorMin.Y) : new Vector2(fill.AnchorMin.X, lo);
            fill.AnchorMax = horizontal ? new Vector2(hi, fill.AnchorMax.Y) : new Vector2(fill.AnchorMax.X, hi);
        }
    }
}
