using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Demo;

/// <summary>The bot's finger: presses on what a player sees, taps and drags in the world and on screen.</summary>
public sealed partial class DemoBot
{
    private const int Finger = 0;

    /// <summary>A UI button a finger can press now: active, interactable, grown to (nearly) full size with every
    /// panel it sits on, not behind the transition's veil and not covered by anything at its centre.</summary>
    public Button? PressableButton(string name) =>
        !VeilIsUp && UiQuery.Find(Scene, name) is Button { Interactable: true } button && FullSize(button.SceneObject) && Uncovered(button.SceneObject) ? button : null;

    private bool VeilIsUp => Scene.Services.Get<Flow.LevelManager>() is { } levels && Flow.TransitionVeil.IsUp(levels);

    /// <summary>Nothing it sits on is still scaling in from nothing (a panel opening).</summary>
    private static bool FullSize(SceneObject target) => target.Transform.LossyScale.X >= 0.9f;

    /// <summary>A press at the centre of <paramref name="target"/> would reach it, not something drawn over it.</summary>
    private bool Uncovered(SceneObject target)
    {
        var hit = UiQuery.HitTest(Scene, CentreOf(target));
        for (var at = hit?.SceneObject; at is not null; at = at.Parent)
        {
            if (at == target)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 CentreOf(SceneObject target) => target.GetComponent<RectTransform>()!.ScreenRect.Center;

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

        foreach (bool frame in Touch(CentreOf(button.SceneObject)))
        {
            yield return frame;
        }
    }

    /// <summary>Takes the handle of the slider named <paramref name="slider"/> and drags it past the end of its track,
    /// a little each frame, then lets go.</summary>
    public IEnumerable<bool> SlideToEnd(string slider, int moveFrames = 40)
    {
        Slider? found = null;
        foreach (bool frame in WaitUntil(() => (found = SlidableHandle(slider)) is not null, "the slider " + slider))
        {
            yield return frame;
        }

        if (found?.HandleRect is not { } handle)
        {
            yield break;
        }

        var from = handle.ScreenRect.Center;
        var track = found.TrackRect;
        var to = new Vector2(track.X + (track.Width * 1.05f), from.Y);
        _frameTouches.Add(new Touch(Finger, from, TouchPhase.Began));
        yield return true;
        for (int i = 1; i <= moveFrames; i++)
        {
            _frameTouches.Add(new Touch(Finger, Vector2.Lerp(from, to, i / (float)moveFrames), TouchPhase.Moved));
            yield return true;
        }

        _frameTouches.Add(new Touch(Finger, to, TouchPhase.Ended));
        yield return true;
    }

    /// <summary>A slider whose handle a finger can take now. The slide home sits on no panel that scales in, and in a
    /// portrait window it is drawn smaller on purpose, so only the veil and what covers the handle count.</summary>
    private Slider? SlidableHandle(string name) =>
        !VeilIsUp && UiQuery.Find(Scene, name) is Slider { Interactable: true, HandleRect: { } handle } slider
        && Uncovered(handle.SceneObject) ? slider : null;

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
}
