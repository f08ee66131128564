namespace PlayLetters.Engine.Tweening;

/// <summary>What a handle can do to a running tween or sequence: restart, rewind, play, kill.</summary>
internal abstract partial class TweenNode
{
    public void Restart()
    {
        if (!IsLive || Owner is not null)
        {
            return;
        }

        Stamp++;
        Rewind();
        Position = 0;
        CompletedLoops = 0;
        IsComplete = false;
        Backwards = false;
        Playing = true;
    }

    /// <summary>Plays backwards from where it stands to the start of the current loop, then waits there paused.</summary>
    public void SmoothRewind()
    {
        if (!IsLive || Owner is not null)
        {
            return;
        }

        Stamp++;
        IsComplete = false;
        Backwards = true;
        Playing = true;
    }

    public void Play()
    {
        if (IsLive && Owner is null)
        {
            Backwards = false;
            Playing = true;
        }
    }

    public void Kill(bool complete)
    {
        if (!IsLive || Owner is not null)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            int stamp = ++Stamp;
            Goto(Duration, true);
            IsComplete = true;
            if (stamp == Stamp)
            {
                InvokeStillSame(CompleteCallback, stamp);
            }
        }

        Retire();
    }

    /// <summary>Ends this run at once, silently; the record goes back to the pool at the end of the runner's pass.</summary>
    public void Retire()
    {
        if (!IsLive)
        {
            return;
        }

        IsLive = false;
        Playing = false;
        Version++;
        Stamp++;
        StartCallback = default;
        CompleteCallback = default;
        DropReferences();
        Runner.Release(this);
    }
}
