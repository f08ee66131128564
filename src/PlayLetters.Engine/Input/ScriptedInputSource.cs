using System.Numerics;

namespace PlayLetters.Engine.Input;

/// <summary>
/// Input for tests and scripts: finger events queued now are delivered on the following frames, at most one per
/// finger per frame; a finger held down without news reports <see cref="TouchPhase.Stationary"/>.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<(int Finger, Vector2 Position, TouchPhase Phase)> _queue = [];
    private readonly Dictionary<int, Vector2> _held = [];
    private readonly HashSet<int> _reported = [];
    private bool _back;

    public int Pending => _queue.Count;

    public void Down(int finger, Vector2 screen) => _queue.Add((finger, screen, TouchPhase.Began));

    public void Move(int finger, Vector2 screen) => _queue.Add((finger, screen, TouchPhase.Moved));

    public void Up(int finger, Vector2 screen) => _queue.Add((finger, screen, TouchPhase.Ended));

    /// <summary>The back key goes down in the next frame.</summary>
    public void Back() => _back = true;

    public void Cancel(int finger) => _queue.Add((finger, _held.GetValueOrDefault(finger), TouchPhase.Canceled));

    public void Poll(InputState input, Scene.Scene scene)
    {
        if (_back)
        {
            _back = false;
            input.PressBack();
        }

        _reported.Clear();
        for (int i = 0; i < _queue.Count;)
        {
            var (finger, position, phase) = _queue[i];
            if (!_reported.Add(finger))
            {
                i++;
                continue;
            }

            _queue.RemoveAt(i);
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _held.Remove(finger);
            }
            else
            {
                _held[finger] = position;
            }

            input.AddTouch(new Touch(finger, position, phase));
        }

        foreach (var (finger, position) in _held)
        {
            if (!_reported.Contains(finger))
            {
                input.AddTouch(new Touch(finger, position, TouchPhase.Stationary));
            }
        }
    }
}
