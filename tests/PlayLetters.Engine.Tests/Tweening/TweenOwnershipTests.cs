/*
 * Checks who owns a tween or routine when part of the scene goes away. Objects are arranged as a
 * subtree with others outside it, work is started on both sides, and then the subtree's tweens are
 * killed, its routines stopped or the owner removed. Counts from the runner and the routine
 * scheduler show what was ended, and further frames show that it stays ended while the rest goes
 * on. A tween on a bare value has no target object, so it belongs to one only through `SetLink`.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

/// <summary>Tweens belong to their target object: killed with one object's subtree, nothing else.</summary>
public class TweenOwnershipTests
{
    private readonly TweenWorld _w = new();

    [Fact]
    public void Killing_a_subtree_ends_its_tweens_sequences_and_linked_values_and_leaves_the_rest_running()
    {
        var mode = _w.Object("mode root");
        var child = _w.Object("balloon");
        child.SceneObject.SetParent(mode.SceneObject);
        var grandChild = _w.Tinted(Color.White);
        grandChild.SceneObject.SetParent(child.SceneObject);
        var panel = _w.Object("settings panel");
        int completions = 0;

        var move = child.MoveTo(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completions++);
        var fade = grandChild.FadeTo(0f, 1f);
        // The sequence has no link of its own; it belongs to the subtree through the object its
        // shake moves.
        var drift = _w.Scene.NewSequence().Join(child.ShakePosition(30f, 0.1f, 1f)).SetLoops(-1);
        float value = 0f;
        var linked = _w.Runner.To(null, static _ => 0f, (_, v) => value = v, 1f, 1f).SetLink(mode.SceneObject);
        var panelTween = panel.ScaleTo(Vector3.One * 2f, 1f);
        // The same kind of value tween without a link, to show that killing the subtree leaves it
        // to run out.
        var unlinked = _w.Runner.To(null, static _ => 0f, static (_, _) => { }, 1f, 1f);
        _w.Frames(3);

        // These are the move, the fade, the whole sequence and the linked value. The shake inside
        // the sequence is not counted separately.
        Assert.Equal(4, _w.Runner.CountTweensOf(mode.SceneObject));
        Assert.Equal(4, _w.Runner.KillTweensOf(mode.SceneObject));
        _w.Seconds(2f);

        Assert.False(move.IsActive || fade.IsActive || drift.IsActive || linked.IsActive);
        Assert.Equal(0, completions);
        // Left running, the value would have reached 1 during the two seconds above.
        Assert.True(value < 1f);
        Assert.Equal(Vector3.One * 2f, panel.LocalScale);
        Assert.False(panelTween.IsActive);
        Assert.False(unlinked.IsActive);
        Assert.Equal(0, _w.Runner.CountTweensOf(panel.SceneObject));
    }

    [Fact]
    public void A_linked_value_tween_and_a_linked_sequence_die_with_their_object()
    {
        var owner = _w.Object("owner");
        var other = _w.Object("other");
        float value = 0f;
        var linked = _w.Runner.To(null, static _ => 0f, (_, v) => value = v, 1f, 10f).SetLink(owner.SceneObject);
        // The sequence moves one object but is linked to another, so its end can only come from
        // the link.
        var sequence = _w.Scene.NewSequence().Join(other.MoveBy(Vector3.UnitX, 10f)).SetLink(owner.SceneObject);
        _w.Frames(2);

        owner.SceneObject.Remove();
        _w.Frames(2);

        Assert.False(linked.IsActive);
        Assert.False(sequence.IsActive);
        // Once the sequence is dead, its part must no longer count against the object it was
        // moving.
        Assert.Equal(0, _w.Runner.CountTweensOf(other.SceneObject));
    }

    [Fact]
    public void Stopping_the_routines_under_a_subtree_stops_them_at_once_and_spares_the_others()
    {
        var root = _w.Scene.CreateObject("root");
        var inside = _w.Scene.CreateObject("inside", root).AddComponent(new Counter());
        var outside = _w.Scene.CreateObject("outside").AddComponent(new Counter());
        inside.Begin();
        outside.Begin();
        _w.Frames(2);

        Assert.Equal(1, _w.Scene.Routines.CountUnder(root));
        Assert.Equal(1, _w.Scene.Routines.StopAllUnder(root));
        // Read after the stop and before the next frame, so even one further tick would fail the
        // check.
        int before = inside.Ticks;
        _w.Frames(3);

        Assert.Equal(before, inside.Ticks);
        Assert.True(outside.Ticks > before);
        Assert.Equal(1, _w.Scene.Routines.LiveCount);
    }

    private sealed class Counter : Component
    {
        public int Ticks { get; private set; }

        public void Begin() => StartRoutine(Tick());

        private IEnumerator<Wait> Tick()
        {
            // The loop never ends by itself, so only a stop from outside can halt the count. The
            // yield hands control back each frame; without it the first step would hang.
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }
}
