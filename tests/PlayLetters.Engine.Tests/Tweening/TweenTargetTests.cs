/*
 * Covers the link between tweens and what they act on: scene objects, colours, plain values and
 * the routines that wait for them. Several tests remove the target in mid-play and expect the
 * tween to vanish without a completion or a logged error. Others check which parts of a target are
 * written, when a waiting routine wakes, and that an exception in one callback stays with its own
 * tween. `Waiter`, a small component, counts how often its routine has got past a wait.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

public class TweenTargetTests
{
    private readonly TweenWorld _w = new();

    [Fact]
    public void A_tween_on_a_removed_object_ends_silently()
    {
        var o = _w.Object("balloon");
        int completions = 0;
        var t = o.MoveTo(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completions++);
        // An endless sequence never finishes by itself, so its end can only come from the removal.
        var s = _w.Scene.NewSequence().Join(o.ShakePosition(30f, 0.1f, 1f)).SetLoops(-1);
        var tint = _w.Tinted(Color.White);
        var fade = tint.FadeTo(0f, 1f);
        _w.Seconds(0.25f);

        o.SceneObject.Remove();
        tint.SceneObject.Remove();
        _w.Seconds(2f);

        Assert.False(t.IsActive);
        Assert.False(s.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(0, _w.Runner.ActiveCount);
        Assert.Equal(0, _w.Scene.Errors.ErrorCount);
    }

    [Fact]
    public void A_paused_or_rewound_tween_on_a_removed_object_ends_too_and_lets_go_of_it()
    {
        var o = _w.Object("card");
        var paused = o.MoveTo(new Vector3(5f, 0f, 0f), 1f);
        var rewound = _w.Scene.NewSequence().Append(o.ScaleTo(2f, 1f));
        _w.Seconds(0.25f);
        paused.Pause();
        rewound.SmoothRewind();
        _w.Seconds(0.5f);
        // After 0.25 s forward, the 0.5 s step has taken the sequence back to its start, where it
        // waits. Neither tween is advancing now, so noticing the removal cannot depend on writing
        // to the target.
        Assert.True(paused.IsActive && rewound.IsActive && !rewound.IsPlaying);

        o.SceneObject.Remove();
        _w.Frames(2);

        Assert.False(paused.IsActive);
        Assert.False(rewound.IsActive);
        Assert.Equal(0, _w.Runner.ActiveCount);
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_resumes_on_the_frame_after_it_ended_or_was_killed()
    {
        var o = _w.Object("o");
        var waiter = o.SceneObject.AddComponent(new Waiter());
        var move = o.MoveTo(new Vector3(1f, 0f, 0f), 0.5f);
        var loop = _w.Scene.NewSequence().Append(o.ScaleTo(2f, 1f)).SetLoops(-1);
        waiter.StartRoutine(waiter.WaitBoth(move, loop));

        _w.Seconds(0.5f);
        // The move is over in this very step, yet the routine wakes only on the next frame.
        Assert.Equal(0, waiter.Resumed);
        _w.Frames(1);
        Assert.Equal(1, waiter.Resumed);
        _w.Seconds(3f);
        // The sequence has looped several times by now; the end of a loop does not count as an end
        // for those waiting.
        Assert.Equal(1, waiter.Resumed);

        loop.Kill();
        _w.Frames(1);
        Assert.Equal(2, waiter.Resumed);
    }

    [Fact]
    public void Colour_tweens_set_the_whole_colour_and_fades_change_only_alpha()
    {
        var a = _w.Tinted(new Color(1f, 0f, 0f, 1f));
        var b = _w.Tinted(new Color(0.2f, 0.4f, 0.6f, 0f));
        a.ColorTo(new Color(0f, 1f, 0f, 0.5f), 1f).SetEase(Ease.Linear);
        b.FadeTo(0.7f, 1f).SetEase(Ease.Linear);
        _w.Seconds(0.5f);
        // Changes red while the fade is running. The fade must write alpha alone, or its next
        // frame would undo this.
        b.Color = b.Color with { R = 1f };

        _w.Seconds(0.5f);

        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), a.Color);
        Assert.Equal(new Color(1f, 0.4f, 0.6f, 0.7f), b.Color);
    }

    [Fact]
    public void A_value_tween_reads_and_writes_through_its_getter_and_setter_with_the_given_state()
    {
        var slider = new float[] { 0.2f };
        // The array serves as shared state, which lets both delegates be static and capture
        // nothing.
        _w.Runner.To(slider, static s => ((float[])s!)[0], static (s, v) => ((float[])s!)[0] = v, 1f, 0.8f).SetEase(Ease.Linear);

        _w.Seconds(0.4f);
        // Halfway from the 0.2 read through the getter to 1 is 0.6.
        Assert.Equal(0.6f, slider[0], 3);
        _w.Seconds(0.4f);
        Assert.Equal(1f, slider[0]);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_object_name_and_the_other_tweens_go_on()
    {
        var a = _w.Object("thrower");
        var b = _w.Object("steady");
        a.MoveTo(Vector3.One, 0.1f).OnComplete(static () => throw new InvalidOperationException("boom"));
        b.MoveTo(Vector3.One, 0.5f);

        _w.Seconds(0.5f);

        Assert.Equal(Vector3.One, b.Position);
        // Exactly one entry also shows that the failed callback is not tried again on later
        // frames.
        var entry = Assert.Single(_w.Scene.Errors.Entries);
        Assert.Equal("thrower", entry.Source);
    }

    private sealed class Waiter : Component
    {
        public int Resumed { get; private set; }

        public IEnumerator<Wait> WaitBoth(Tween tween, Sequence sequence)
        {
            // The waits run one after the other, so the sequence is not looked at until the tween
            // has ended; the count reads 1 after the first and 2 after the second.
            yield return tween.WaitForEnd();
            Resumed++;
            yield return sequence.WaitForEnd();
            Resumed++;
        }
    }
}
