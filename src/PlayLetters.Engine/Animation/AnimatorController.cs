namespace PlayLetters.Engine.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: named states, the default state and trigger transitions.
/// Shared, read-only data once built; one controller may drive many animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];

    public AnimatorController(string defaultState)
    {
        ArgumentException.ThrowIfNullOrEmpty(defaultState);
        DefaultState = defaultState;
    }

    public string DefaultState { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorController AddState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (IndexOf(state.Name) >= 0)
        {
            throw new ArgumentException($"state '{state.Name}' is already there", nameof(state));
        }

        _states.Add(state);
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        _transitions.Add(transition);
        return this;
    }

    /// <summary>On <paramref name="trigger"/>, from any state, go to <paramref name="to"/>.</summary>
    public AnimatorController OnTrigger(string trigger, string to) => AddTransition(new AnimatorTransition(trigger, to));

    /// <summary>A state per clip, entered from any state by the trigger of the clip's name; a clip that does not loop
    /// returns to <paramref name="defaultState"/> when it ends.</summary>
    public static AnimatorController FromClips(string defaultState, IEnumerable<AnimationClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var controller = new AnimatorController(defaultState);
        foreach (var clip in clips)
        {
            controller.AddState(new AnimatorState(clip.Name, clip, clip.Loop || clip.Name == defaultState ? null : defaultState));
            controller.OnTrigger(clip.Name, clip.Name);
        }

        if (controller.IndexOf(defaultState) < 0)
        {
            controller.AddState(new AnimatorState(defaultState, null));
        }

        return controller;
    }

    public int IndexOf(string stateName)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (string.Equals(_states[i].Name, stateName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The transition a set trigger takes from <paramref name="state"/>: any-state transitions first, then the
    /// state's own, each in the order added.</summary>
    internal AnimatorTransition? Find(string state, List<string> setTriggers)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _transitions.Count; i++)
            {
                var t = _transitions[i];
                bool matches = pass == 0 ? t.From is null : string.Equals(t.From, state, StringComparison.Ordinal);
                if (matches && setTriggers.Contains(t.Trigger))
                {
                    return t;
                }
            }
        }

        return null;
    }
}
