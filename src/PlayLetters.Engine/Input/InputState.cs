using System.Numerics;

namespace PlayLetters.Engine.Input;

/// <summary>
/// The input of the current frame: the touches (finger 0 is the mouse on a desktop) and the primary pointer.
/// Filled by the scene's <see cref="IInputSource"/> at the start of each frame.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly Touch[] _deferred = new Touch[MaxTouches];
    private int _deferredCount;

    public int TouchCount { get; private set; }

    /// <summary>The primary pointer (mouse or first finger) went down this frame.</summary>
    public bool PrimaryDownThisFrame { get; private set; }

    /// <summary>The primary pointer went up this frame.</summary>
    public bool PrimaryUpThisFrame { get; private set; }

    public bool PrimaryHeld { get; private set; }

    /// <summary>Last known position of the primary pointer, in screen pixels.</summary>
    public Vector2 PrimaryPosition { get; private set; }

    /// <summary>The UI took this frame's press of the primary pointer, so no 2D collider gets it.</summary>
    public bool PrimaryPressUsed { get; private set; }

    /// <summary>The primary pointer is over a UI raycast target this frame (set by the UI pointer stage).</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>Set by <see cref="Clear"/>: the rest of this frame sees no input.</summary>
    public bool IsCleared { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "no such touch this frame");
        }

        return _touches[index];
    }

    /// <summary>Adds a touch for this frame; the first one also drives the primary pointer. A finger goes down or up
    /// at most once a frame: a press and its release that arrive together (a quick click, a touchpad tap, a slow
    /// frame) are a tap, the press seen this frame and the release held back to the next, so no press is lost.</summary>
    public void AddTouch(in Touch touch)
    {
        if (TouchCount == MaxTouches)
        {
            return;
        }

        if ((Waiting(touch.FingerId) || (IsTransition(touch.Phase) && ChangedThisFrame(touch.FingerId))) && _deferredCount < MaxTouches)
        {
            _deferred[_deferredCount++] = touch;
            return;
        }

        _touches[TouchCount++] = touch;
        if (touch.FingerId == 0)
        {
            SetPrimary(touch.Position, touch.Phase == TouchPhase.Began, touch.Phase is TouchPhase.Ended or TouchPhase.Canceled, touch.IsDown);
        }
    }

    /// <summary>Sets the primary pointer directly (a mouse that is not reported as a touch).</summary>
    public void SetPrimary(Vector2 position, bool downThisFrame, bool upThisFrame, bool held)
    {
        PrimaryPosition = position;
        PrimaryDownThisFrame |= downThisFrame;
        PrimaryUpThisFrame |= upThisFrame;
        PrimaryHeld = held;
    }

    /// <summary>The back key (Escape on a keyboard) went down this frame.</summary>
    public bool BackPressedThisFrame { get; private set; }

    public void PressBack() => BackPressedThisFrame = true;

    /// <summary>Marks this frame's press as taken by the UI.</summary>
    public void UsePrimaryPress() => PrimaryPressUsed = true;

    /// <summary>Forgets this frame's touches and pointer transitions, so later steps of the frame see none.</summary>
    public void Clear()
    {
        TouchCount = 0;
        PrimaryDownThisFrame = false;
        PrimaryUpThisFrame = false;
        IsCleared = true;
    }

    internal void BeginFrame()
    {
        BackPressedThisFrame = false;
        TouchCount = 0;
        PrimaryDownThisFrame = false;
        PrimaryUpThisFrame = false;
        PrimaryPressUsed = false;
        PointerOverUi = false;
        IsCleared = false;
        int deferred = _deferredCount;
        _deferredCount = 0;
        for (int i = 0; i < deferred; i++)
        {
            var touch = _deferred[i];
            AddTouch(touch);
        }
    }

    private static bool IsTransition(TouchPhase phase) => phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled;

    private bool ChangedThisFrame(int finger)
    {
        for (int i = 0; i < TouchCount; i++)
        {
            if (_touches[i].FingerId == finger && IsTransition(_touches[i].Phase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The finger has a touch held back for the next frame, so this one waits behind it.</summary>
    private bool Waiting(int finger)
    {
        for (int i = 0; i < _deferredCount; i++)
        {
            if (_deferred[i].FingerId == finger)
            {
                return true;
            }
        }

        return false;
    }
}
