/*
 * Holds the timeline of one sequence and moves its tweens and callbacks to a given time. Entries
 * are added through Insert and InsertCallback, which keep the array sorted and stretch the
 * duration. Goto then walks the array, forwards from the earliest entry or backwards from the
 * latest, and the Begun and Done flags of each entry remember what has already run. Begin must
 * come before entries are added for a new run, and DropReferences lets go of the tweens at the
 * end.
 */
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>
/// One pooled sequence: tweens and callbacks placed on a timeline (kept sorted by start time, insertion order
/// among equals). A loop restarts it: its tweens are put back to their starts, latest first.
/// </summary>
internal sealed class SequenceNode(TweenRunner runner) : TweenNode(runner)
{
    private Entry[] _entries = new Entry[8];
    private int _count;
    private float _duration;
    /// <summary>
    /// Start of the entry added last, tween or callback, which Join reuses; an interval does not
    /// change it.
    /// </summary>
    private float _lastStart;

    public override float Duration => _duration;

    /// <summary>Gone when it holds tweens and every one of them lost its target.</summary>
    public override bool TargetGone
    {
        get
        {
            // Stays false for a sequence that is empty or has only callbacks, so such a sequence
            // never counts as gone.
            bool any = false;
            for (int i = 0; i < _count; i++)
            {
                var tween = _entries[i].Tween;
                if (tween is not null)
                {
                    if (!tween.Gone)
                    {
                        return false;
                    }

                    any = true;
                }
            }

            return any;
        }
    }

    public override bool BelongsTo(SceneObject root)
    {
        // A link decides alone; the tweens' own targets are asked only without one.
        if (Link is not null)
        {
            return InSubtree(Link, root);
        }

        for (int i = 0; i < _count; i++)
        {
            if (_entries[i].Tween is { } tween && tween.BelongsTo(root))
            {
                return true;
            }
        }

        return false;
    }

    public override string TargetName
    {
        get
        {
            for (int i = 0; i < _count; i++)
            {
                if (_entries[i].Tween is { } tween)
                {
                    return tween.TargetName;
                }
            }

            return "sequence";
        }
    }

    protected override bool DelayEveryLoop => true;

    public void Begin(int frame)
    {
        BeginRun(frame);
        _count = 0;
        _duration = 0f;
        _lastStart = 0f;
    }

    public void Append(TweenInstance tween) => Insert(_duration, tween);

    public void Join(TweenInstance tween) => Insert(_lastStart, tween);

    public void Insert(float time, TweenInstance tween)
    {
        // From here the sequence drives the tween through Goto, so its own playing is switched
        // off.
        tween.Owner = this;
        tween.Playing = false;
        time = MathF.Max(0f, time);
        Add(new Entry { Tween = tween, Start = time });
        // The tween's delay takes up room on the timeline: a 1 s tween with a 0.5 s delay inserted
        // at 2 makes the duration at least 3.5. An insert that ends earlier never shortens it.
        _duration = MathF.Max(_duration, time + tween.Delay + tween.Duration);
    }

    /// <summary>
    /// Adds no entry, only length, so the gap shows in where the next Append starts.
    /// </summary>
    public void AppendInterval(float seconds) => _duration += MathF.Max(0f, seconds);

    public void InsertCallback(float time, TweenCallback callback)
    {
        time = MathF.Max(0f, time);
        Add(new Entry { Callback = callback, Start = time });
        _duration = MathF.Max(_duration, time);
    }

    public override void Goto(float time, bool forward)
    {
        if (forward)
        {
            GotoForward(time);
        }
        else
        {
            GotoBackward(time);
        }
    }

    public override void Rewind()
    {
        // Latest first, so where several tweens changed the same value, the earliest one's start
        // is what remains.
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            if (e.Begun)
            {
                e.Tween?.Rewind();
            }

            e.Begun = false;
            e.Done = false;
        }
    }

    protected override void DropReferences()
    {
        for (int i = 0; i < _count; i++)
        {
            var tween = _entries[i].Tween;
            if (tween is not null)
            {
                tween.Owner = null;
                tween.Retire();
            }
        }

        // Clearing releases the tweens and callbacks for collection, while the array keeps its
        // size for the next run.
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    private void GotoForward(float time)
    {
        // Taken before any callback runs; when InvokeStillSame reports false against it, the walk
        // stops without touching another entry.
        int stamp = Stamp;
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            // Entries are sorted by start, so none after this one can be due.
            if (e.Start > time)
            {
                return;
            }

            if (e.Done)
            {
                continue;
            }

            var tween = e.Tween;
            if (tween is null)
            {
                // Marked before the call, so a nested move forward from inside the callback does
                // not run it again.
                e.Done = true;
                if (!InvokeStillSame(e.Callback, stamp))
                {
                    return;
                }

                continue;
            }

            if (!tween.IsLive || tween.Gone)
            {
                e.Done = true;
                continue;
            }

            float local = time - e.Start - tween.Delay;
            // Skips rather than returns, because a later entry may have a shorter delay. At time
            // 1.2, an entry at 1 with delay 0.5 gives -0.3 and waits, while one at 1.1 without
            // delay is due.
            if (local < 0f)
            {
                continue;
            }

            if (!e.Begun)
            {
                e.Begun = true;
                if (!InvokeStillSame(tween.StartCallback, stamp))
                {
                    return;
                }
            }

            bool ended = local >= tween.Duration;
            // Clamped to the duration, so a long frame still lands the tween exactly on its end
            // before its complete callback.
            tween.Goto(ended ? tween.Duration : local, true);
            if (ended)
            {
                // Indexed afresh because the start callback may have added an entry, and a resize
                // would leave e pointing into the old array.
                _entries[i].Done = true;
                if (!InvokeStillSame(tween.CompleteCallback, stamp))
                {
                    return;
                }
            }
        }
    }

    private void GotoBackward(float time)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            var tween = e.Tween;
            if (tween is null)
            {
                // Callbacks are not run backwards, only re-armed: one at 2 becomes due again when
                // time moves back to 2 or earlier, and stays done at 2.5.
                e.Done &= time > e.Start;
                continue;
            }

            if (!e.Begun || tween.Gone)
            {
                continue;
            }

            float local = time - e.Start - tween.Delay;
            // Still past this tween's end at the new time, so it keeps its end value and its
            // flags.
            if (local >= tween.Duration)
            {
                continue;
            }

            tween.Goto(MathF.Max(0f, local), false);
            e.Done = false;
            // Back at or before its start the tween counts as not begun, so moving forward runs
            // its start callback again and further backward steps skip it.
            e.Begun = local > 0f;
        }
    }

    private void Add(Entry entry)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        // Stable insertion by start time keeps callbacks and overlapping tweens in timeline order.
        int at = _count;
        // The strict comparison places a new entry after those with an equal start: adding 1 to 0,
        // 1, 2 shifts only the 2.
        while (at > 0 && _entries[at - 1].Start > entry.Start)
        {
            _entries[at] = _entries[at - 1];
            at--;
        }

        _entries[at] = entry;
        _count++;
        _lastStart = entry.Start;
    }

    /// <summary>
    /// Either a tween or, when Tween is null, a callback; Begun is set only for tweens.
    /// </summary>
    private struct Entry
    {
        public TweenInstance? Tween;
        public float Start;
        public TweenCallback Callback;
        public bool Begun;
        public bool Done;
    }
}
