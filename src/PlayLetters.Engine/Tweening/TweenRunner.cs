using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>
/// The scene's tweens: advances every playing tween and sequence once a frame (at <see cref="SceneStage.Tweens"/>)
/// by the scene's frame time. Tweens start playing when they are made; one made during a frame takes its start
/// values in that frame's tween stage and moves from the next frame on. Records are pooled and go back to the
/// pool at the end of the pass in which they ended, so steady play allocates nothing.
/// </summary>
public sealed partial class TweenRunner : ISceneSystem
{
    private readonly List<TweenNode> _active = [];
    private readonly List<TweenNode> _released = [];
    private readonly Stack<TweenInstance> _tweenPool = new();
    private readonly Stack<SequenceNode> _sequencePool = new();

    private TweenRunner(Scene.Scene scene) => Scene = scene;

    public Scene.Scene Scene { get; }

    /// <summary>Tweens and sequences playing or paused by themselves (tweens inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++)
            {
                if (_active[i] is { IsLive: true, Owner: null })
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The scene's runner, made and joined to the frame on first use.</summary>
    public static TweenRunner Of(Scene.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var runner = scene.Services.Get<TweenRunner>();
        if (runner is null)
        {
            runner = new TweenRunner(scene);
            scene.Services.Set(runner);
            scene.AddSystem(SceneStage.Tweens, runner, SystemOrder.Tweens);
        }

        return runner;
    }

    public void Run(Scene.Scene scene)
    {
        int frame = Scene.Time.FrameCount;
        float dt = Scene.Time.DeltaTime;

        // Tweens made by callbacks during this pass join it and take their start values now.
        for (int i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (!node.IsLive || node.Owner is not null)
            {
                continue;
            }

            try
            {
                node.Step(node.CreatedFrame == frame ? 0f : dt);
            }
            catch (Exception e)
            {
                Report(node, "tween", e);
                node.Retire();
            }
        }

        Compact();
    }

    /// <summary>Kills every tween and sequence of the scene; with <paramref name="complete"/> each jumps to its end
    /// and runs its completion callback first.</summary>
    public void KillAll(bool complete = false)
    {
        // Tweens made by completion callbacks here are not killed, or a callback that makes one would never end.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var node = _active[i];
            if (node.IsLive && node.Owner is null)
            {
                node.Kill(complete);
            }
        }
    }

    /// <summary>Kills every tween and sequence that belongs to <paramref name="root"/> or an object under it (see
    /// <see cref="Tween.SetLink"/>); with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public int KillTweensOf(SceneObject root, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        int killed = 0;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var node = _active[i];
            if (node.IsLive && node.Owner is null && node.BelongsTo(root))
            {
                node.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Live tweens and sequences that belong to <paramref name="root"/> or an object under it.</summary>
    public int CountTweensOf(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            if (_active[i] is { IsLive: true, Owner: null } node && node.BelongsTo(root))
            {
                n++;
            }
        }

        return n;
    }

    internal void Release(TweenNode node)
    {
        if (!node.PendingRelease)
        {
            node.PendingRelease = true;
            _released.Add(node);
        }
    }

    internal void Report(TweenNode node, string step, Exception e) => Scene.Errors.Report(node.TargetName, step, e);

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (node.IsLive && node.Owner is null)
            {
                _active[kept++] = node;
            }
        }

        _active.RemoveRange(kept, _active.Count - kept);
        for (int i = 0; i < _released.Count; i++)
        {
            var node = _released[i];
            node.PendingRelease = false;
            if (node is SequenceNode sequence)
            {
                _sequencePool.Push(sequence);
            }
            else
            {
                _tweenPool.Push((TweenInstance)node);
            }
        }

        _released.Clear();
    }

    private TweenInstance RentTween(TweenKind kind, float duration)
    {
        var tween = _tweenPool.Count > 0 ? _tweenPool.Pop() : new TweenInstance(this);
        tween.Begin(kind, duration, Scene.Time.FrameCount);
        _active.Add(tween);
        return tween;
    }

    private SequenceNode RentSequence()
    {
        var sequence = _sequencePool.Count > 0 ? _sequencePool.Pop() : new SequenceNode(this);
        sequence.Begin(Scene.Time.FrameCount);
        _active.Add(sequence);
        return sequence;
    }
}
