using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;
using Raylib_cs;

namespace PlayLetters.Desktop.Input;

/// <summary>
/// The window's input: the left mouse button is finger 0 (began on press, moved while dragging, stationary while
/// held still, ended on release) and drives the primary pointer; a touch screen's further fingers, where Raylib
/// reports them, follow as fingers 1 and up. Positions in window pixels, origin top-left. Every press counts: a
/// click whose press and release fall between two frames is still a tap (seen through <see cref="X11ClickWatch"/>
/// where the window library dropped it), and a quick Escape is still the back key.
/// </summary>
internal sealed class RaylibInputSource : IInputSource, IDisposable
{
    private readonly bool[] _fingerDown = new bool[InputState.MaxTouches];
    private readonly Vector2[] _fingerAt = new Vector2[InputState.MaxTouches];
    private readonly bool[] _seen = new bool[InputState.MaxTouches];
    private bool _mouseDown;
    private bool _releasePending;
    private Vector2 _mouseAt;
    private X11ClickWatch? _clicks;
    private bool _clicksOpened;
    private long _rawBefore;
    private long _pressesSeen;
    private long _pressesMade;
    private int _behindFrames;

    public void Poll(InputState input, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!_clicksOpened)
        {
            _clicksOpened = true;
            _clicks = X11ClickWatch.TryOpen();
        }

        PollMouse(input);
        PollExtraFingers(input);
        PollKeys(input);
    }

    public void Dispose() => _clicks?.Dispose();

    /// <summary>The keys pressed since the last frame, however short: the window library queues every press.</summary>
    private static void PollKeys(InputState input)
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape)
            {
                input.PressBack();
            }
        }
    }

    /// <summary>Presses the X server sent by the last frame that the window library never reported (pressed and
    /// released between two of its looks); a press it reports a frame late is not one of them.</summary>
    private long LostPresses(bool pressed)
    {
        _pressesSeen += pressed ? 1 : 0;
        if (_clicks is null)
        {
            return 0;
        }

        long lost = _rawBefore - _pressesSeen - _pressesMade;
        _clicks.Poll();
        _rawBefore = _clicks.Presses;
        // Ahead of the server for longer than a frame: presses that never came through it (sent straight to the
        // window); count from here.
        _behindFrames = lost < 0 ? _behindFrames + 1 : 0;
        if (_behindFrames > 1)
        {
            _pressesMade += lost;
            _behindFrames = 0;
        }

        if (lost > 0 && !Raylib.IsCursorOnScreen())
        {
            // Clicks on another window.
            _pressesMade += lost;
            return 0;
        }

        return Math.Max(0, lost);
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
        if (LostPresses(pressed) > 0 && !pressed && !held && !_mouseDown)
        {
            // A click that came and went between two frames: pressed now, released on the next frame.
            _pressesMade++;
            _mouseDown = true;
            _releasePending = true;
            input.AddTouch(new Touch(0, at, TouchPhase.Began));
        }
        else if (pressed && !_mouseDown)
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
