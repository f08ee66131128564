/*
 * Checks the Arrow component's endless bob on a HeadlessHost scene. MakeArrow places an object,
 * adds the component and steps one frame, after which the motion exists and can be sampled by
 * stepping time. The tests cover the bob's height and period, a restart from a new place, and its
 * end when the object is removed.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.UI;

public class ArrowTests
{
    private readonly HeadlessHost _host = new();

    private SceneObject MakeArrow(Vector3 at)
    {
        var arrow = _host.Scene.CreateObject("Arrow");
        // The position is set before the first frame because the bob takes its base from where the
        // arrow then stands.
        arrow.Transform.Position = at;
        arrow.AddComponent<Arrow>();
        _host.Step(); // the first frame builds the bob
        return arrow;
    }

    [Fact]
    public void It_bobs_three_quarters_up_and_back_each_two_seconds_without_end()
    {
        var start = new Vector3(2f, -1f, 0f);
        var arrow = MakeArrow(start);

        _host.StepSeconds(1f);
        Assert.Equal(start.Y + 0.75f, arrow.Transform.Position.Y, 2);
        _host.StepSeconds(1f);
        Assert.Equal(start.Y, arrow.Transform.Position.Y, 2);
        // Seven seconds are three full loops of 2 seconds plus 1, which is the top again.
        _host.StepSeconds(5f); // 7 s in: up again half way through a loop
        Assert.Equal(start.Y + 0.75f, arrow.Transform.Position.Y, 2);
        Assert.Equal(start.X, arrow.Transform.Position.X);
    }

    [Fact]
    public void Moved_while_bobbing_and_restarted_it_bobs_from_its_new_place_from_the_beginning()
    {
        var arrow = MakeArrow(Vector3.Zero);
        _host.StepSeconds(0.5f);

        var elsewhere = new Vector3(3f, -3f, 0f);
        arrow.Transform.Position = elsewhere;
        // Called after the move, so that the new bob rises from the new place.
        arrow.GetComponent<Arrow>()!.RestartBob();
        _host.Step();
        // An offset near 0 shows the loop began again instead of carrying on from half a second
        // in.
        Assert.InRange(arrow.Transform.Position.Y - elsewhere.Y, 0f, 0.01f);

        _host.StepSeconds(1f);
        Assert.Equal(elsewhere.Y + 0.75f, arrow.Transform.Position.Y, 2);
        _host.StepSeconds(1f);
        Assert.Equal(elsewhere.Y, arrow.Transform.Position.Y, 2);
    }

    [Fact]
    public void Removed_while_bobbing_it_leaves_no_running_motion()
    {
        var arrow = MakeArrow(Vector3.Zero);
        _host.StepSeconds(0.3f);
        // The sequence is held here so it can still be asked about once the arrow is gone.
        var bob = arrow.GetComponent<Arrow>()!.BopSeq;
        Assert.True(bob.IsPlaying);
        int before = TweenRunner.Of(_host.Scene).ActiveCount;

        arrow.Remove();
        _host.Step();

        Assert.False(bob.IsActive);
        // Shows that something was running before, so the zero below is a real change.
        Assert.True(TweenRunner.Of(_host.Scene).ActiveCount < before);
        Assert.Equal(0, TweenRunner.Of(_host.Scene).ActiveCount);
    }
}
