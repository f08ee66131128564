/*
 * Builds sequences on a `TweenWorld`, steps its time forward by seconds or frames, and compares
 * the targets with positions worked out from the timeline. The tests cover how parts are laid out,
 * how delays, loops and callbacks repeat, restarting from a completion, and parts of zero length.
 * Most parts use a linear ease so that the expected values follow directly from elapsed time.
 * Steps within a test add up, so changing one shifts every later check.
 */
using System.Numerics;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no tween carries over from one
    /// test to another.
    /// </summary>
    private readonly TweenWorld _w = new();

    [Fact]
    public void Appended_parts_follow_each_other_joined_ones_run_together_and_intervals_wait()
    {
        var a = _w.Object("a");
        var b = _w.Object("b");
        var c = _w.Object("c");
        var ends = new List<string>();
        var s = _w.Scene.NewSequence()
            .Append(a.MoveTo(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(static o => ((List<string>)o!).Add("a"), ends))
            .Join(b.MoveTo(new Vector3(0f, 1f, 0f), 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(c.MoveTo(new Vector3(0f, 0f, 1f), 1f).SetEase(Ease.Linear))
            .OnComplete(static o => ((List<string>)o!).Add("sequence"), ends);
        // The move of a fills 0 to 1 s, b shares its start and ends at 0.5 s, the interval runs to
        // 1.5 s and c to 2.5 s. The shorter joined part adds nothing to the length.
        Assert.Equal(2.5f, s.Duration);

        _w.Seconds(0.25f);
        Assert.Equal(0.25f, a.Position.X, 3);
        Assert.Equal(0.5f, b.Position.Y, 3);

        _w.Seconds(1f); // 1.25 s: a and b done, the interval runs, c has not begun
        Assert.Equal(1f, a.Position.X);
        Assert.Equal(1f, b.Position.Y);
        Assert.Equal(0f, c.Position.Z);
        Assert.Equal(["a"], ends);

        _w.Seconds(0.75f); // 2.0 s
        Assert.Equal(0.5f, c.Position.Z, 3);
        Assert.True(s.IsPlaying);

        _w.Seconds(0.5f); // 2.5 s
        Assert.Equal(1f, c.Position.Z);
        Assert.Equal(["a", "sequence"], ends);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_delay_on_a_looping_sequence_is_waited_at_the_start_of_every_loop()
    {
        var o = _w.Object();
        int loopsDone = 0;
        int completed = 0;
        var s = _w.Scene.NewSequence()
            .Append(o.MoveTo(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => loopsDone++))
            .SetDelay(0.5f)
            .SetLoops(3)
            .OnComplete(() => completed++);

        // One loop is 0.5 s of delay plus 1 s of movement, so the loops begin at 0, 1.5 and 3 s
        // and the last ends at 4.5 s.
        _w.Seconds(0.25f);
        Assert.Equal(0f, o.Position.X);
        _w.Seconds(0.75f); // 1.0 s: half way through the first loop
        Assert.Equal(0.5f, o.Position.X, 3);
        _w.Seconds(0.75f); // 1.75 s: second loop, in its delay, back at the start
        Assert.Equal(1, loopsDone);
        // The target is put back as the new loop begins, before its delay has run out, and does
        // not rest at the old end value.
        Assert.Equal(0f, o.Position.X, 3);
        _w.Seconds(0.75f); // 2.5 s: half way through the second loop
        Assert.Equal(0.5f, o.Position.X, 3);
        _w.Seconds(1.5f); // 4.0 s: half way through the third
        Assert.Equal(0.5f, o.Position.X, 3);
        Assert.Equal(0, completed);

        _w.Seconds(0.5f); // 4.5 s
        Assert.Equal(3, loopsDone);
        Assert.Equal(1, completed);
        Assert.Equal(1f, o.Position.X);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Endless_loops_of_absolute_turns_replay_the_same_cycle()
    {
        // A walker's leg: three turns to absolute angles, over and over.
        var leg = _w.Object("leg");
        _w.Scene.NewSequence()
            .AppendInterval(0.3f)
            .Append(leg.RotateTo(new Vector3(0f, 0f, 50f), 0.5f).SetEase(Ease.Linear))
            .Append(leg.RotateTo(new Vector3(0f, 0f, -50f), 0.7f).SetEase(Ease.Linear))
            .Append(leg.RotateTo(Vector3.Zero, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1);

        // One cycle lasts 0.3 + 0.5 + 0.7 + 0.5 = 2 s, and the four steps below add up to exactly
        // that, so each pass checks the same phases. Any drift in time or angle would show in the
        // later passes.
        for (int cycle = 0; cycle < 3; cycle++)
        {
            _w.Seconds(0.3f + 0.5f);
            Assert.Equal(50f, SignedZ(leg), 0.1f);
            _w.Seconds(0.35f);
            // Halfway through the 0.7 s turn from 50 to -50 the leg passes 0, which also shows
            // that it takes the short way.
            Assert.Equal(0f, SignedZ(leg), 0.1f);
            _w.Seconds(0.35f);
            Assert.Equal(-50f, SignedZ(leg), 0.1f);
            _w.Seconds(0.5f);
            Assert.Equal(0f, SignedZ(leg), 0.1f);
        }
    }

    [Fact]
    public void Callbacks_run_in_timeline_order_once_per_loop_even_when_one_frame_passes_several()
    {
        var log = new List<string>();
        var s = _w.Scene.NewSequence()
            .InsertCallback(0.004f, static o => ((List<string>)o!).Add("early"), log)
            .AppendInterval(0.006f)
            .AppendCallback(static o => ((List<string>)o!).Add("end"), log)
            .SetLoops(2);
        Assert.Equal(0.01f, s.Duration, 5);

        // The frame has to reach 0.014 s, the second "early", but stay short of 0.02 s, where both
        // loops are over.
        _w.Frames(1); // a frame covers the whole first loop and the start of the second
        Assert.Equal(["early", "end", "early"], log);
        _w.Frames(1);
        Assert.Equal(["early", "end", "early", "end"], log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_sequence_restarted_from_its_own_completion_lives_on_and_starts_over()
    {
        // The hint pointer: move, rest, start over, forever.
        var pointer = _w.Object("pointer");
        int ends = 0;
        // The completion callback captures `s`, and C# demands a value before the capture; the
        // finished sequence is assigned before the callback can run.
        Sequence s = default;
        s = _w.Scene.NewSequence()
            .Append(pointer.MoveTo(new Vector3(3f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .OnComplete(() =>
            {
                ends++;
                s.Restart();
            });

        _w.Seconds(1.5f);
        Assert.Equal(1, ends);
        Assert.True(s.IsActive);
        // Restarting returns the pointer to its start at once, in the same step that completed the
        // sequence.
        Assert.Equal(0f, pointer.Position.X, 3);

        _w.Seconds(0.5f);
        Assert.Equal(1.5f, pointer.Position.X, 2);
        _w.Seconds(1f);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void Zero_length_parts_set_their_end_at_once_and_the_next_part_starts_from_there()
    {
        var box = _w.Tinted(Engine.Rendering.Color.White);
        var popUp = _w.Object("popUp", Vector3.Zero);
        popUp.LocalScale = Vector3.One;
        _w.Scene.NewSequence()
            .Append(box.FadeTo(0f, 0f))
            .Append(popUp.ScaleTo(0f, 0f))
            .Append(box.FadeTo(0.5f, 0.4f).SetEase(Ease.Linear))
            .Join(popUp.ScaleTo(1f, 0.4f).SetEase(Ease.Linear));

        _w.Seconds(0.2f);
        // The fade runs from the 0 left by the zero-length part to 0.5, so half time gives 0.25.
        // Had the start been read when the tween was created, alpha would be 0.75 and the scale
        // would stay at 1.
        Assert.Equal(0.25f, box.Color.A, 2);
        Assert.Equal(0.5f, popUp.LocalScale.X, 2);
    }

    /// <summary>
    /// Turns a Z angle into its signed difference from 0, so that 310 reads as -50 and can be
    /// compared with the angles given to `RotateTo`.
    /// </summary>
    private static float SignedZ(Engine.Scene.Transform t) => Engine.Maths.EulerAngles.DeltaAngle(0f, t.EulerAnglesDegrees.Z);
}
