using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Demo;

/// <summary>
/// Plays the game through real input only: it is the scene's input source and, frame by frame, puts a finger down
/// where a player would, on UI buttons found by name or on world points. Each mode's plan is a routine of frames;
/// a wait that lasts too long ends the demo with a note instead of hanging.
/// </summary>
public sealed class DemoBot : IInputSource
{
    /// <summary>Scene seconds the bot waits for anything before it gives up.</summary>
    public const float Patience = 30f;

    private const int Finger = 0;

    private readonly TextWriter _output;
    private readonly List<Touch> _frameTouches = [];
    private IEnumerator<bool>? _plan;
    private IEnumerator<bool>? _interruption;

    public DemoBot(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        _output = output;
    }

    /// <summary>The scene being played; set on the first poll.</summary>
    public Scene Scene { get; private set; } = null!;

    public bool IsFinished { get; private set; }

    /// <summary>Set when a wait ran out of patience.</summary>
    public string? Failure { get; private set; }

    public void Poll(InputState input, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        _frameTouches.Clear();
        if (!IsFinished)
        {
            _interruption ??= RatingPromptShows() ? DismissRating().GetEnumerator() : null;
            if (_interruption is not null)
            {
                if (!_interruption.MoveNext())
                {
                    _interruption = null;
                }
            }
            else
            {
                _plan ??= Plan();
                IsFinished = !_plan.MoveNext();
            }
        }

        foreach (var touch in _frameTouches)
        {
            input.AddTouch(touch);
        }
    }

    public void Say(string line) => _output.WriteLine(line);

    /// <summary>Waits a frame at a time until <paramref name="condition"/> holds; false when patience ran out.</summary>
    public IEnumerable<bool> WaitUntil(Func<bool> condition, string what)
    {
        double giveUp = Scene.Time.TotalTime + Patience;
        while (!condition())
        {
            if (Scene.Time.TotalTime > giveUp)
            {
                Failure = "demo stopped: waited too long for " + what;
                Say(Failure);
                yield break;
            }

            yield return true;
        }
    }

    public IEnumerable<bool> WaitSeconds(float seconds)
    {
        double end = Scene.Time.TotalTime + seconds;
        while (Scene.Time.TotalTime < end)
        {
            yield return true;
        }
    }

    /// <summary>The rating prompt can open over any mode's win; a parent answers "not now" and play goes on.</summary>
    private bool RatingPromptShows() =>
        Scene.Services.Get<Flow.Model>() is { RateUsPanel: { ActiveSelf: true } panel }
        && panel.GetComponent<Rating.Rating>() is { ThePopUp.ActiveSelf: true };

    private IEnumerable<bool> DismissRating()
    {
        foreach (bool frame in WaitSeconds(0.6f))
        {
            yield return frame;
        }

        Say("rating prompt: not now");
        foreach (bool frame in Press(Scenes.RatingBuilder.NotNowButton))
        {
            yield return frame;
        }

        foreach (bool frame in WaitSeconds(0.6f))
        {
            yield return frame;
        }
    }

    /// <summary>A UI button a finger can press now: active, interactable, grown to (nearly) full size, not behind the
    /// transition's veil and not covered by anything at its centre.</summary>
    public Button? PressableButton(string name) =>
        !VeilIsUp && UiQuery.Find(Scene, name) is Button { Interactable: true } button && button.Transform.LocalScale.X >= 0.9f && Uncovered(button) ? button : null;

    private bool VeilIsUp => Scene.Services.Get<Flow.LevelManager>() is { } levels && Flow.TransitionVeil.IsUp(levels);

    private bool Uncovered(Button button)
    {
        var rect = button.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var hit = UiQuery.HitTest(Scene, new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
        for (var at = hit?.SceneObject; at is not null; at = at.Parent)
        {
            if (at == button.SceneObject)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Waits for the button, then presses and releases it at its centre, through the pointer system.</summary>
    public IEnumerable<bool> Press(string name)
    {
        foreach (bool frame in WaitUntil(() => PressableButton(name) is not null, "the button " + name))
        {
            yield return frame;
        }

        if (PressableButton(name) is not { } button)
        {
            yield break;
        }

        var rect = button.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        foreach (bool frame in Touch(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f))))
        {
            yield return frame;
        }
    }

    /// <summary>A tap at a world point, seen through the main camera.</summary>
    public IEnumerable<bool> TapWorld(Vector3 world)
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            yield break;
        }

        foreach (bool frame in Touch(camera.WorldToScreen(world)))
        {
            yield return frame;
        }
    }

    /// <summary>A drag between two world points seen through the main camera: down, moved in even steps, up.</summary>
    public IEnumerable<bool> DragWorld(Vector3 from, Vector3 to, int moveFrames = 20)
    {
        FingerAt(from, TouchPhase.Began);
        yield return true;
        for (int i = 1; i <= moveFrames; i++)
        {
            FingerAt(Vector3.Lerp(from, to, i / (float)moveFrames), TouchPhase.Moved);
            yield return true;
        }

        FingerAt(to, TouchPhase.Ended);
        yield return true;
    }

    /// <summary>Puts the bot's finger at a world point in this frame with the given phase (a drag is a began, then
    /// moves, then an end, one frame each).</summary>
    public void FingerAt(Vector3 world, TouchPhase phase)
    {
        if (Scene.MainCamera is { } camera)
        {
            _frameTouches.Add(new Touch(Finger, camera.WorldToScreen(world), phase));
        }
    }

    private IEnumerable<bool> Touch(Vector2 screen)
    {
        _frameTouches.Add(new Touch(Finger, screen, TouchPhase.Began));
        yield return true;
        _frameTouches.Add(new Touch(Finger, screen, TouchPhase.Ended));
        yield return true;
    }

    /// <summary>Each mode's own demo part, in menu order, from the mode table the level manager holds.</summary>
    private IEnumerator<bool> Plan()
    {
        var modes = Scene.Services.Get<Flow.LevelManager>()?.Modes ?? [];
        foreach (var row in modes)
        {
            if (row.Demo is null)
            {
                continue;
            }

            foreach (bool frame in row.Demo(this))
            {
                yield return frame;
            }
        }
    }
}
