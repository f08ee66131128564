using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Routines;

/// <summary>
/// Runs the scene's timed routines. Each belongs to a component; it stops when that object is deactivated or
/// removed. Records are pooled, so steady play starts and ends routines without garbage (the iterator itself is
/// the caller's).
/// </summary>
public sealed class RoutineRunner
{
    private readonly Scene.Scene _scene;
    private readonly List<Routine> _live = [];
    private readonly Stack<Routine> _pool = new();
    private Routine[] _snapshot = new Routine[32];

    internal RoutineRunner(Scene.Scene scene) => _scene = scene;

    public int LiveCount => _live.Count;

    public RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        if (owner.State == ComponentState.Removed || !owner.SceneObject.ActiveInHierarchy)
        {
            _scene.Errors.Warn(owner.SceneObject.Name, "a routine cannot start on an inactive or removed object");
            return default;
        }

        var r = _pool.Count > 0 ? _pool.Pop() : new Routine(this);
        r.Generation++;
        r.IsLive = true;
        r.Owner = owner;
        r.Body = body;
        _live.Add(r);
        var handle = new RoutineHandle(r);
        Advance(r);
        return handle;
    }

    public void StopAll(Component owner)
    {
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].Owner == owner)
            {
                End(_live[i]);
            }
        }
    }

    /// <summary>Stops the routines of every component on <paramref name="root"/> and the objects under it, at once
    /// rather than at their removal, so none resumes in between. Returns how many.</summary>
    public int StopAllUnder(Scene.SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        int stopped = 0;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (i < _live.Count && IsUnder(_live[i].Owner?.SceneObject, root))
            {
                End(_live[i]);
                stopped++;
            }
        }

        return stopped;
    }

    /// <summary>Live routines of components on <paramref name="root"/> and the objects under it.</summary>
    public int CountUnder(Scene.SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        int n = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            if (IsUnder(_live[i].Owner?.SceneObject, root))
            {
                n++;
            }
        }

        return n;
    }

    private static bool IsUnder(Scene.SceneObject? o, Scene.SceneObject root)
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

    internal void Stop(Routine r) => End(r);

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    internal void ResumeDue()
    {
        int count = _live.Count;
        if (count == 0)
        {
            return;
        }

        if (_snapshot.Length < count)
        {
            _snapshot = new Routine[Math.Max(count, _snapshot.Length * 2)];
        }

        _live.CopyTo(_snapshot);
        for (int i = 0; i < count; i++)
        {
            // A record ended and reused during this pass started this frame, so it is not due yet.
            var r = _snapshot[i];
            if (r.IsLive && IsDue(r))
            {
                Advance(r);
            }
        }

        Array.Clear(_snapshot, 0, count);
    }

    private bool IsDue(Routine r)
    {
        var time = _scene.Time;
        if (time.FrameCount <= r.StartFrame)
        {
            return false;
        }

        var w = r.Current;
        switch (w.Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return time.TotalTime - r.StartTime >= w.Seconds - 1e-6;
            case WaitKind.Until:
                try
                {
                    return w.Condition is null || w.Condition();
                }
                catch (Exception e)
                {
                    _scene.Errors.Report(r.Owner!.SceneObject.Name, "routine wait", e);
                    End(r);
                    return false;
                }

            case WaitKind.Waitable:
                return w.Waitable is null || w.Waitable.IsWaitOver(w.Token);
            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        var owner = r.Owner!;
        int generation = r.Generation;
        bool more;
        try
        {
            more = r.Body!.MoveNext();
        }
        catch (Exception e)
        {
            _scene.Errors.Report(owner.SceneObject.Name, "routine", e, owner.GetType().Name);
            more = false;
        }

        // Ended from inside its body; the record may already serve a routine the body started.
        if (!r.IsLive || r.Generation != generation)
        {
            return;
        }

        if (!more)
        {
            End(r);
            return;
        }

        r.Current = r.Body!.Current;
        r.StartFrame = _scene.Time.FrameCount;
        r.StartTime = _scene.Time.TotalTime;
    }

    private void End(Routine r)
    {
        if (!r.IsLive)
        {
            return;
        }

        r.IsLive = false;
        r.Generation++;
        r.Owner = null;
        // Not disposed: the routine may be ending itself from inside its own body.
        r.Body = null;
        _live.Remove(r);
        _pool.Push(r);
    }
}
