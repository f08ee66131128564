using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>
/// Pooled record behind a tween or a sequence: its clock, loops and callbacks. What it changes lives in the
/// subclasses. <see cref="Version"/> grows on every kill, so a handle taken before a reuse no longer reaches it.
/// </summary>
internal abstract partial class TweenNode(TweenRunner runner) : IWaitable
{
    private float _delay;
    private int _loops = 1;

    public TweenRunner Runner { get; } = runner;

    public int Version { get; private set; }

    public bool IsLive { get; private set; }

    /// <summary>Waiting in the runner's release list for the end of its pass.</summary>
    public bool PendingRelease { get; set; }

    /// <summary>The sequence that plays this tween; such a tween does not run by itself.</summary>
    public SequenceNode? Owner { get; set; }

    public bool Playing { get; set; }

    public bool Backwards { get; private set; }

    public bool IsComplete { get; private set; }

    public int CreatedFrame { get; private set; }

    /// <summary>Seconds to wait before playing; never negative.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = MathF.Max(0f, value);
    }

    /// <summary>How many times it plays, at least once; -1 (any negative) for no end.</summary>
    public int Loops
    {
        get => _loops;
        set => _loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds into the current loop, its delay included.</summary>
    public double Position { get; private set; }

    public TweenCallback StartCallback { get; set; }

    public TweenCallback CompleteCallback { get; set; }

    public abstract float Duration { get; }

    public abstract bool TargetGone { get; }

    /// <summary>The object a tween or sequence was linked to by hand; it then belongs to that object.</summary>
    public SceneObject? Link { get; set; }

    /// <summary>Whether it belongs to <paramref name="root"/> or an object under it: its link, else its target
    /// (for a sequence, any of its tweens' targets).</summary>
    public abstract bool BelongsTo(SceneObject root);

    /// <summary>Gone with its linked object, or with its target.</summary>
    public bool Gone => Link is { IsRemoved: true } || TargetGone;

    public abstract string TargetName { get; }

    /// <summary>Grows on restart and kill, so a step notices when a callback changed its course.</summary>
    protected int Stamp { get; private set; }

    /// <summary>Sequences wait out their delay at the start of every loop; tweens only before the first.</summary>
    protected abstract bool DelayEveryLoop { get; }

    private bool Started { get; set; }

    private float CycleDelay => DelayEveryLoop || CompletedLoops == 0 ? Delay : 0f;

    public bool IsWaitOver(int token) => token != Version || !IsLive || IsComplete;

    /// <summary>Shows the state at <paramref name="time"/> seconds into the content (delay excluded).</summary>
    public abstract void Goto(float time, bool forward);

    /// <summary>Puts what it changed back to how it was at its start.</summary>
    public abstract void Rewind();

    public void Step(float deltaTime)
    {
        // Checked before the pause, or a paused or rewound tween would hold a removed object for ever.
        if (Gone)
        {
            Retire();
            return;
        }

        if (!Playing)
        {
            return;
        }

        int stamp = Stamp;
        if (!Started)
        {
            Started = true;
            if (!InvokeStillSame(StartCallback, stamp))
            {
                return;
            }
        }

        if (Backwards)
        {
            StepBack(deltaTime);
            return;
        }

        Position += deltaTime;
        while (true)
        {
            float delay = CycleDelay;
            double cycle = delay + Duration;
            if (Position < cycle)
            {
                if (Position >= delay)
                {
                    Goto((float)(Position - delay), true);
                }

                return;
            }

            Goto(Duration, true);
            if (stamp != Stamp)
            {
                return;
            }

            CompletedLoops++;
            if (Loops >= 0 && CompletedLoops >= Loops)
            {
                IsComplete = true;
                Playing = false;
                if (InvokeStillSame(CompleteCallback, stamp) && IsComplete)
                {
                    Retire();
                }

                return;
            }

            Position -= cycle;
            Rewind();
            if (cycle <= 1e-6)
            {
                // A loop of no length plays once a frame, never endlessly within one.
                Position = 0;
                return;
            }
        }
    }

    internal void BeginRun(int frame)
    {
        IsLive = true;
        Playing = true;
        Backwards = false;
        IsComplete = false;
        Started = false;
        Owner = null;
        Link = null;
        CreatedFrame = frame;
        Delay = 0f;
        Loops = 1;
        CompletedLoops = 0;
        Position = 0;
    }

    /// <summary>Lets go of targets and children so a pooled record keeps nothing alive.</summary>
    protected abstract void DropReferences();

    /// <summary>Whether <paramref name="o"/> is <paramref name="root"/> or lies under it.</summary>
    protected static bool InSubtree(SceneObject? o, SceneObject root)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs a callback, reporting what it throws; false when the callback killed or restarted this run.</summary>
    protected bool InvokeStillSame(TweenCallback callback, int stamp)
    {
        if (callback.IsSet)
        {
            try
            {
                callback.Invoke();
            }
            catch (Exception e)
            {
                Runner.Report(this, "tween callback", e);
            }
        }

        return stamp == Stamp && IsLive;
    }

    private void StepBack(float deltaTime)
    {
        Position -= deltaTime;
        float delay = CycleDelay;
        if (Position > delay)
        {
            Goto((float)(Position - delay), false);
            return;
        }

        Goto(0f, false);
        Position = 0;
        CompletedLoops = 0;
        Backwards = false;
        Playing = false;
    }
}
