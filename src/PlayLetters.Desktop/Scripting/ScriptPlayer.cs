using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Desktop.Scripting;

/// <summary>
/// Plays an input script as the scene's input. A touch command takes one frame (a tap two: down, then up);
/// <c>touch2</c> right after a touch command lands in the same frame as a second finger; <c>wait</c> and
/// <c>frames</c> let time pass with held fingers stationary; <c>shot</c> asks the host for a screenshot of the
/// frame being made.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptCommand> commands, IClickTargets? clickTargets = null, TextWriter? log = null) : IInputSource
{
    private readonly ScriptedInputSource _fingers = new();
    private int _next;
    private int _idleFrames;
    private double _waitUntil = -1;

    /// <summary>Every command ran and every touch was delivered.</summary>
    public bool IsFinished => _next >= commands.Count && _fingers.Pending == 0 && _idleFrames == 0 && _waitUntil < 0;

    /// <summary>A screenshot path a <c>shot</c> command asked for this frame; the host takes it and clears it.</summary>
    public string? PendingShot { get; set; }

    public void Poll(InputState input, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (_fingers.Pending == 0)
        {
            RunCommands(scene);
        }

        _fingers.Poll(input, scene);
    }

    private void RunCommands(Scene scene)
    {
        if (_idleFrames > 0)
        {
            _idleFrames--;
            return;
        }

        if (_waitUntil >= 0)
        {
            if (scene.Time.TotalTime < _waitUntil - 1e-9)
            {
                return;
            }

            _waitUntil = -1;
        }

        while (_next < commands.Count)
        {
            var c = commands[_next++];
            switch (c.Kind)
            {
                case ScriptCommandKind.Wait:
                    if (c.Seconds > 0f)
                    {
                        _waitUntil = scene.Time.TotalTime + c.Seconds;
                        return;
                    }

                    break;
                case ScriptCommandKind.Frames:
                    _idleFrames = c.Frames - 1;
                    return;
                case ScriptCommandKind.Shot:
                    if (PendingShot is not null)
                    {
                        // One shot a frame: the next one waits for the frame after.
                        _next--;
                        return;
                    }

                    PendingShot = c.Text;
                    break;
                case ScriptCommandKind.Click:
                    if (clickTargets is not null && clickTargets.TryFind(scene, c.Text!, out var target))
                    {
                        _fingers.Down(0, target);
                        _fingers.Up(0, target);
                        return;
                    }

                    log?.WriteLine($"warning: script line {c.Line}: no UI element named {Engine.Diagnostics.SafeText.Quote(c.Text!)} to click");
                    break;
                default:
                    Touch(c, scene);
                    while (_next < commands.Count && commands[_next].Kind == ScriptCommandKind.Touch2)
                    {
                        Touch(commands[_next++], scene);
                    }

                    return;
            }
        }
    }

    private void Touch(in ScriptCommand c, Scene scene)
    {
        var screen = ToScreen(scene, c.Point);
        switch (c.Kind)
        {
            case ScriptCommandKind.Down:
                _fingers.Down(0, screen);
                break;
            case ScriptCommandKind.Move:
                _fingers.Move(0, screen);
                break;
            case ScriptCommandKind.Up:
                _fingers.Up(0, screen);
                break;
            case ScriptCommandKind.Tap:
                _fingers.Down(0, screen);
                _fingers.Up(0, screen);
                break;
            default:
                _fingers.Down(1, screen);
                _fingers.Up(1, screen);
                break;
        }
    }

    /// <summary>World point to screen pixels through the main camera (without one, a size-5 view on the origin).</summary>
    public static Vector2 ToScreen(Scene scene, Vector2 world)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.MainCamera;
        if (camera is not null)
        {
            return camera.WorldToScreen(new Vector3(world, 0f));
        }

        float k = 10f / scene.ScreenHeight;
        return new Vector2((world.X / k) + (scene.ScreenWidth * 0.5f), (scene.ScreenHeight * 0.5f) - (world.Y / k));
    }
}
