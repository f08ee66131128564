using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;
using Raylib_cs;

namespace PlayLetters.Desktop.Input;

/// <summary>
/// The window's input: the left mouse button is finger 0 (began on press, moved while dragging, stationary while
/// held still, ended on release) and drives the primary pointer; a touch screen's further fingers, where Raylib
/// reports them, follow as fingers 1 and up. Positions in window pixels, origin top-left.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private readonly bool[] _fingerDown = new bool[InputState.MaxTouches];
    private readonly Vector2[] _fingerAt = new Vector2[InputState.MaxTouches];
    private readonly bool[] _seen = new bool[InputState.MaxTouches];
    private bool _mouseDown;
    private bool _releasePending;
    private Vector2 _mouseAt;

    public void Poll(InputState input, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(input);
        PollMouse(input);
        PollExtraFingers(input);
    }

    private void PollMouse(InputState input)
    {
        var at = Raylib.GetMousePosition();
        if (_releasePending)
        {
            // A click shorter than a frame: it went down last frame and ends now.
            _releasePending = false;
            _mouseDown = false;
            input.AddTouch(new Touch(0, at, TouchPhase.Ended));
            _mouseAt = at;
            return;
        }

        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (pressed && !_mouseDown)
        {
            _mouseDown = true;
            _releasePending = released && !held;
            input.AddTouch(new Touch(0, at, TouchPhase.Began));
        }
        else if (_mouseDown && (released || !held))
        {
            _mouseDown = false;
            input.AddTouch(new Touch(0, at, TouchPhase.Ended));
        }
        else if (_mouseDown)
        {
            input.AddTouch(new Touch(0, at, at == _mouseAt ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else
        {
            input.SetPrimary(at, false, false, false);
        }

        _mouseAt = at;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.PressBack();
        }
    }

    /// <summary>Raylib reports the mouse as touch point 0 too, so only a second point and up is a real extra finger.</summary>
    private void PollExtraFingers(InputState input)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), InputState.MaxTouches);
        Array.Clear(_seen);
        for (int i = 1; i < count; i++)
        {
            int finger = i;
            var at = Raylib.GetTouchPosition(i);
            _seen[finger] = true;
            var phase = !_fingerDown[finger] ? TouchPhase.Began : at == _fingerAt[finger] ? TouchPhase.Stationary : TouchPhase.Moved;
            _fingerDown[finger] = true;
            _fingerAt[finger] = at;
            input.AddTouch(new Touch(finger, at, phase));
        }

        for (int f = 1; f < InputState.MaxTouches; f++)
        {
            if (_fingerDown[f] && !_seen[f])
            {
                _fingerDown[f] = false;
                input.AddTouch(new Touch(f, _fingerAt[f], TouchPhase.Ended));
            }
        }
    }
}
