/*
 * Drives an Animator on a headless scene and checks which state it is in, which triggers stay set
 * and what the clips do to the animated objects. Each test builds its own Guide, a small "cat"
 * hierarchy with two clips and three states, then alternates animator calls with host steps,
 * because triggers are taken and poses written during a step. Results are read from the animator,
 * from the transforms and sprite renderer it drives, and from the in-memory trace.
 */
using System.Numerics;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Animation;

public class AnimatorTests
{
    private sealed class Guide
    {
        public Guide()
        {
            // Triggers() reads its events back from this in-memory trace, so it is switched on
            // before the scene does anything.
            Host.Scene.Trace.KeepInMemory();
            var root = Host.Scene.CreateObject("cat");
            Arm = Host.Scene.CreateObject("Arm", Host.Scene.CreateObject("Body", root));
            // The non-zero rest position lets the tests tell an offset from an absolute value:
            // OffsetY of 0.5 must give Y 2.5, and X must stay 1.
            Arm.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
            Thumb = Host.Scene.CreateObject("Thumb", root);
            // Starts disabled so that the Visible curve makes a difference that can be seen, and
            // so that its undoing can be seen too.
            Thumb.AddComponent(new SpriteRenderer { Enabled = false });

            var idle = new AnimationClip("Idle") { Loop = true, Length = 1f }
                .Curve("Body/Arm", AnimationChannel.Rotation, new FloatKey(0f, 0f), new FloatKey(0.5f, 10f), new FloatKey(1f, 0f));
            // Targets the arm by its bare name although it sits under "Body", while the idle clip
            // spells out the path; both must find the same object.
            var cheer = new AnimationClip("Cheer") { Length = 0.5f }
                .Curve("Arm", AnimationChannel.OffsetY, new FloatKey(0f, 0f), new FloatKey(0.5f, 1f))
                .Curve("Thumb", AnimationChannel.Visible, new FloatKey(0f, 1f));
            // Only "Wake" is added by hand; the tests rely on FromClips to let the triggers
            // "Cheer" and "Idle" lead into the states of those names.
            var controller = AnimatorController.FromClips("Idle", [idle, cheer])
                .AddState(new AnimatorState("Sleep", null))
                .AddTransition(new AnimatorTransition("Wake", "Idle", From: "Sleep"));
            Animator = root.AddComponent(new Animator { Controller = controller });
        }

        public HeadlessHost Host { get; } = new();

        public Animator Animator { get; }

        public SceneObject Arm { get; }

        public SceneObject Thumb { get; }

        public List<string> Triggers() =>
            [.. Host.Scene.Trace.Events.Where(e => e.Kind == "trigger").Select(e => $"{e.Get("name")}:{e.Get("trigger")}")];
    }

    [Fact]
    public void A_trigger_plays_its_clip_once_then_the_default_state_returns_and_the_rest_pose_is_restored()
    {
        var g = new Guide();
        g.Host.Step();
        Assert.Equal("Idle", g.Animator.CurrentState);

        g.Animator.SetTrigger("Cheer");
        g.Host.Step();
        Assert.Equal("Cheer", g.Animator.CurrentState);
        Assert.False(g.Animator.IsTriggerSet("Cheer"));
        Assert.True(g.Thumb.GetComponent<SpriteRenderer>()!.Enabled);

        // Halfway through the 0.5 second curve the offset is about 0.5 on top of the resting 2;
        // the range leaves room for frame rounding.
        g.Host.StepSeconds(0.25f);
        Assert.InRange(g.Arm.Transform.LocalPosition.Y, 2.4f, 2.6f);
        Assert.Equal(1f, g.Arm.Transform.LocalPosition.X);

        // 0.25 + 0.3 seconds is past the clip's 0.5, and Cheer does not loop, so it has ended.
        g.Host.StepSeconds(0.3f);
        Assert.Equal("Idle", g.Animator.CurrentState);
        Assert.Equal(2f, g.Arm.Transform.LocalPosition.Y);
        Assert.False(g.Thumb.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(["cat:Cheer"], g.Triggers());
    }

    [Fact]
    public void A_trigger_no_transition_listens_to_is_kept_until_one_does_or_it_is_reset()
    {
        var g = new Guide();
        g.Host.Step();
        g.Animator.Play("Sleep");
        g.Animator.SetTrigger("Wake");
        g.Host.Step();
        Assert.Equal("Idle", g.Animator.CurrentState);

        // "Wake" only leads out of "Sleep": from "Idle" it waits.
        g.Animator.SetTrigger("Wake");
        g.Host.Step(30);
        Assert.True(g.Animator.IsTriggerSet("Wake"));
        // No new SetTrigger here: the "Wake" left waiting from before must be what leads out of
        // "Sleep".
        g.Animator.Play("Sleep");
        g.Host.Step();
        Assert.Equal("Idle", g.Animator.CurrentState);
        Assert.False(g.Animator.IsTriggerSet("Wake"));

        g.Animator.SetTrigger("Unknown");
        g.Animator.ResetTrigger("Unknown");
        Assert.False(g.Animator.IsTriggerSet("Unknown"));
    }

    [Fact]
    public void A_trigger_sent_to_an_inactive_animator_does_nothing_and_activation_starts_from_the_default_state()
    {
        var g = new Guide();
        g.Host.Step();
        g.Animator.SceneObject.SetActive(false);

        g.Animator.SetTrigger("Cheer");
        g.Animator.SceneObject.SetActive(true);
        g.Host.Step(2);

        Assert.Equal("Idle", g.Animator.CurrentState);
        Assert.Empty(g.Triggers());
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_trigger_into_the_playing_state_restarts_it()
    {
        var g = new Guide();
        // 1.25 seconds wraps to 0.25 in the one second clip, halfway from 0 to 10 degrees, hence
        // about 5.
        g.Host.StepSeconds(1.25f);
        float rotation = EulerAngles.FromQuaternion(g.Arm.Transform.LocalRotation).Z;
        Assert.InRange(rotation, 4f, 6f);

        g.Animator.SetTrigger("Idle");
        g.Host.Step();
        // The step that takes the trigger leaves the state at exactly zero, so the pose is that of
        // the first key, no rotation.
        Assert.Equal(0f, g.Animator.StateTime);
        Assert.Equal(Quaternion.Identity, g.Arm.Transform.LocalRotation);
    }
}
