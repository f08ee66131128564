/*
 * Exercises the handles that control a running tween or sequence: kill, restart, smooth rewind and
 * play. Each test lets the tween run partway, gives the order, then runs on to see that the target
 * and the handle's state settle as they should. Linear moves, mostly to X = 4 in one second, make
 * positions easy to predict from the time played. The stale-handle test also depends on how
 * records return to the pool between frames.
 */
using System.Numerics;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

public class TweenControlTests
{
    private static readonly Vector3 Right4 = new(4f, 0f, 0f);
    private readonly TweenWorld _w = new();

    [Fact]
    public void Kill_without_completing_freezes_the_value_and_runs_no_completion_kill_with_completing_lands_on_the_end()
    {
        var a = _w.Object("a");
        var b = _w.Object("b");
        int doneA = 0, doneB = 0;
        var ta = a.MoveTo(Right4, 1f).SetEase(Ease.Linear).OnComplete(() => doneA++);
        var tb = b.MoveTo(Right4, 1f).SetEase(Ease.Linear).OnComplete(() => doneB++);
        _w.Seconds(0.25f);

        ta.Kill();
        tb.Kill(complete: true);
        // Runs past the natural end of both tweens, so a kill that only paused a, or completed b
        // twice, would be caught.
        _w.Seconds(1f);

        Assert.Equal(1f, a.Position.X, 3);
        Assert.Equal(0, doneA);
        Assert.Equal(4f, b.Position.X);
        Assert.Equal(1, doneB);
        Assert.False(ta.IsActive);
        Assert.False(tb.IsActive);
    }

    [Fact]
    public void Kill_all_stops_every_tween_and_sequence_of_the_scene_without_completing_any()
    {
        var o = _w.Object("a");
        var p = _w.Object("b");
        int completions = 0;
        o.MoveTo(Right4, 1f).OnComplete(() => completions++);
        p.ShakePosition(5f, 1f).OnComplete(() => completions++);
        var s = _w.Scene.NewSequence().Append(p.ScaleTo(3f, 1f)).SetLoops(-1).OnComplete(() => completions++);
        _w.Seconds(0.5f);
        // Taken before the kill, since killing must neither finish the tweens nor put their
        // targets back.
        var frozen = (o.Position, p.Position, p.LocalScale);

        _w.Scene.KillAllTweens();
        _w.Seconds(2f);

        Assert.Equal(0, _w.Runner.ActiveCount);
        Assert.Equal(0, completions);
        Assert.False(s.IsActive);
        Assert.Equal(frozen, (o.Position, p.Position, p.LocalScale));
    }

    [Fact]
    public void Restart_goes_back_to_the_start_values_and_waits_out_the_delay_again()
    {
        var o = _w.Object("o", new Vector3(1f, 0f, 0f));
        var t = o.MoveTo(new Vector3(3f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _w.Seconds(1f);
        // Half a second goes to the delay and half to the move, which stands midway between 1 and
        // 3.
        Assert.Equal(2f, o.Position.X, 3);

        t.Restart();
        // No frame has run since the restart, so the call itself must write the start value back.
        Assert.Equal(1f, o.Position.X);
        _w.Seconds(0.25f);
        Assert.Equal(1f, o.Position.X);
        _w.Seconds(0.75f);
        Assert.Equal(2f, o.Position.X, 3);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void Smooth_rewind_plays_back_at_normal_speed_then_waits_paused_at_the_start_until_played()
    {
        var o = _w.Object();
        var t = o.MoveTo(Right4, 1f).SetEase(Ease.Linear);
        _w.Seconds(0.5f);

        t.SmoothRewind();
        _w.Seconds(0.25f);
        Assert.Equal(1f, o.Position.X, 3);
        // Only 0.25 s of playback is left to undo; the rest of the step must not push the target
        // below 0 or start it forward again.
        _w.Seconds(0.5f);
        Assert.Equal(0f, o.Position.X);
        // A rewound tween stays alive though it is not playing, which is what lets `Play` pick it
        // up below.
        Assert.True(t.IsActive);
        Assert.False(t.IsPlaying);

        t.Play();
        _w.Seconds(0.5f);
        Assert.Equal(2f, o.Position.X, 3);
    }

    [Fact]
    public void Smooth_rewind_of_a_sequence_undoes_its_parts_latest_first()
    {
        var o = _w.Object();
        var s = _w.Scene.NewSequence()
            .Append(o.MoveTo(Right4, 1f).SetEase(Ease.Linear))
            .Append(o.MoveTo(Vector3.Zero with { Y = 2f }, 1f).SetEase(Ease.Linear));
        _w.Seconds(1.5f);
        // The second part starts where the first ended, so halfway from (4, 0) to (0, 2) is (2,
        // 1).
        Assert.Equal(new Vector3(2f, 1f, 0f), Round(o.Position));

        s.SmoothRewind();
        _w.Seconds(0.5f);
        // Both parts move the same object, so the later one must be undone in full, back to its
        // own start at X = 4, before the first takes over.
        Assert.Equal(Right4, Round(o.Position));
        _w.Seconds(0.5f);
        Assert.Equal(new Vector3(2f, 0f, 0f), Round(o.Position));
        _w.Seconds(1f);
        Assert.Equal(Vector3.Zero, o.Position);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_stale_handle_never_reaches_the_pooled_record_when_it_serves_a_new_tween()
    {
        var o = _w.Object();
        var old = o.MoveTo(Right4, 1f);
        old.Kill();
        // Without this frame the record would not be free yet and the new tween could not be given
        // it, leaving nothing to test.
        _w.Frames(1); // the record goes back to the pool

        var fresh = o.MoveTo(Right4, 1f).SetEase(Ease.Linear);
        old.Kill();
        old.SetEase(Ease.OutBounce).SetLoops(-1);
        _w.Seconds(0.5f);

        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsActive);
        // Had the old handle reached the record, the kill would have held X at 0, or OutBounce
        // would have given about 3.06.
        Assert.Equal(2f, o.Position.X, 3);
        Assert.False(old.IsActive);
    }

    [Fact]
    public void The_start_callback_runs_at_the_first_tween_stage_not_at_creation()
    {
        var o = _w.Object();
        var starts = new int[1];
        o.ScaleTo(2f, 1f).OnStart(static s => ((int[])s!)[0]++, starts);
        Assert.Equal(0, starts[0]);

        // Several frames are run to show that the callback fires once and not on each update.
        _w.Frames(3);

        Assert.Equal(1, starts[0]);
    }

    /// <summary>
    /// Takes off float noise so that whole vectors can be compared for equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
