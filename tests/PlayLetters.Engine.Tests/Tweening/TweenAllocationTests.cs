/*
 * Guards the tween runner's frame loop against garbage: after a warm-up, 600 frames of creating,
 * restarting and killing tweens must not allocate a byte on this thread.
 */
using System.Numerics;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Steady_play_with_a_new_tween_and_a_restarted_sequence_every_frame_allocates_nothing()
    {
        var w = new TweenWorld();
        var target = new Vector3(1f, 2f, 0f);
        for (int i = 0; i < 50; i++)
        {
            var o = w.Object($"o{i}");
            o.MoveTo(target, 1f + (i * 0.01f)).SetLoops(-1);
            o.ShakePosition(2f, 0.1f).SetLoops(-1);
        }

        var mover = w.Object("mover");
        var seq = w.Scene.NewSequence()
            .Append(mover.BlendLocalMoveBy(Vector3.UnitY, 0.5f))
            .Join(mover.ScaleTo(2f, 0.5f))
            .AppendCallback(static s => ((int[])s!)[0]++, new int[1])
            .SetLoops(-1);

        void Frame()
        {
            seq.Restart();
            // One frame is shorter than 0.1 s and the tween is killed straight after, so the
            // callback never meets its null state.
            var t = mover.MoveTo(target, 0.1f).OnComplete(static s => ((int[])s!)[0]++, null);
            w.Frames(1);
            t.Kill();
        }

        // The warm-up lets pools and lists grow and first-use costs be paid before measuring
        // starts.
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Fifty objects with two endless tweens each, plus the sequence; the killed tweens no
        // longer count.
        Assert.Equal(101, w.Runner.ActiveCount);
    }
}
