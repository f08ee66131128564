using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: late in each frame (after tweens) it takes a transition
/// whose trigger is set, consuming that trigger, advances the state's clip and poses the parts the clip drives.
/// A trigger no transition from the present state listens to stays set until one does or it is reset. A trigger
/// sent while the animator is not active and enabled does nothing. Each accepted trigger is traced as "trigger".
/// Activation starts again from the default state; deactivation forgets set triggers.
/// </summary>
public sealed partial class Animator : Component
{
    private List<string> _triggers = [];
    private AnimatorController? _controller;
    private int _state = -1;
    private bool _enterDefault = true;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Unbind();
            _state = -1;
            _enterDefault = true;
        }
    }

    /// <summary>The playing state's name, or null before the first step.</summary>
    public string? CurrentState => _controller is not null && _state >= 0 ? _controller.States[_state].Name : null;

    /// <summary>Seconds into the present state.</summary>
    public float StateTime { get; private set; }

    /// <summary>How far the state's clip has played: 1 is one full length (keeps growing while it loops).</summary>
    public float NormalizedTime
    {
        get
        {
            var clip = _state >= 0 ? _controller?.States[_state].Clip : null;
            return clip is null || clip.Length <= 0f ? 1f : StateTime / clip.Length;
        }
    }

    public bool IsInState(string name) => string.Equals(CurrentState, name, StringComparison.Ordinal);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (!_triggers.Contains(name))
        {
            _triggers.Add(name);
        }

        Scene.Trace.Write("trigger", "name", Name, "trigger", name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Goes straight to a state (from its start), without a trigger.</summary>
    public void Play(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (_controller is null)
        {
            return;
        }

        EnsureBound();
        Enter(_controller.IndexOf(stateName));
        _enterDefault = false;
    }

    protected internal override void OnCreate() => RenderWorld.Of(Scene);

    protected internal override void OnActivate()
    {
        _enterDefault = true;
    }

    protected internal override void OnDeactivate() => _triggers.Clear();

    protected internal override void OnCopied(Component original)
    {
        ReplaceBuffers();
    }

    /// <summary>One late step of <paramref name="dt"/> seconds; run by <see cref="RenderWorld"/>.</summary>
    internal void Step(float dt)
    {
        var controller = _controller;
        if (controller is null)
        {
            return;
        }

        EnsureBound();
        if (_enterDefault || _state < 0)
        {
            _enterDefault = false;
            Enter(controller.IndexOf(controller.DefaultState));
        }
        else if (controller.Find(controller.States[_state].Name, _triggers) is { } transition)
        {
            _triggers.Remove(transition.Trigger);
            Enter(controller.IndexOf(transition.To));
        }
        else if (_state >= 0)
        {
            var state = controller.States[_state];
            StateTime += dt * state.Speed;
            if (state.Clip is { Loop: false } clip && StateTime >= clip.Length && state.Next is not null)
            {
                Enter(controller.IndexOf(state.Next));
            }
        }

        if (_state >= 0)
        {
            Pose(controller.States[_state].Clip, StateTime);
        }
    }

    private void Enter(int state)
    {
        if (state < 0)
        {
            return;
        }

        _state = state;
        StateTime = 0f;
        WriteRest();
    }
}
