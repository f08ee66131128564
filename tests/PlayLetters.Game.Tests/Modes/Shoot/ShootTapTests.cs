/*
 * Checks that one touch leads to one judgement, whichever way it arrives. Each test waits through
 * ShootPlay for suitable balloons, usually clears the trace so that only the effects of its own
 * tap are counted, and then compares the answer count, sounds, triggers and removed objects. Taps
 * go through the host in world points, except in the mouse test, which swaps the scene's input
 * source for MouseOnly and works in screen points.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

/// <summary>One touch, one check: taps, mouse presses and two fingers on the balloons, and the indicator's own tap.</summary>
public class ShootTapTests
{
    [Fact]
    public void A_right_balloon_loses_its_body_and_its_letter_flies_to_the_target_once()
    {
        var play = new ShootPlay();
        var right = play.WaitForBalloon(right: true);
        play.Scene.Trace.Clear();
        play.Tap(right);
        // The second tap aims at where the balloon is now, so it does hit the flying letter; the
        // count of 1 below shows that it is not judged again.
        play.Tap(right);

        Assert.Equal(1, play.Manager.AnswersFound);
        Assert.False(right.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(right.GetChild(1).ActiveSelf);
        // Only the body's renderer and child 1 go off. The balloon object has to stay active,
        // because the letter is its child and moves with it.
        Assert.True(right.GetChild(0).ActiveInHierarchy);
        Assert.Single(play.SoundsPlayed("SuccessSound"));
        Assert.Single(play.Game.Triggers(), t => t.EndsWith("MaleThumbsUpUI", StringComparison.Ordinal));
        Assert.True(play.Manager.CorrectSpark.GetComponent<ParticleEffect>()!.IsPlaying);

        play.Game.Host.StepSeconds(1f);
        var target = play.Manager.TargetWorldPoint();
        Assert.True(Vector2.Distance(ShootPlay.Where(right), new Vector2(target.X, target.Y)) < 0.1f, "the letter did not reach the target");
        // Then it rises on and leaves like any balloon.
        play.Game.Host.StepSeconds(3f);
        Assert.True(right.IsRemoved);
    }

    [Fact]
    public void A_wrong_balloon_with_others_alive_pops_once_with_one_sound_one_sad_face_and_one_burst()
    {
        var play = new ShootPlay(seed: 3);
        var wrong = play.WaitForBalloon(right: false);
        Assert.True(play.Game.Host.RunUntil(() => play.Balloons.Count >= 5, 600));
        play.Scene.Trace.Clear();
        // Taken just before the tap, as the base for the burst: one object more right after the
        // pop, and back to this number a second later.
        int modeObjects = play.Levels.ModeObjectCount;

        play.Tap(wrong);

        Assert.True(wrong.IsRemoved);
        Assert.Single(play.SoundsPlayed("PopSound"));
        Assert.Single(play.Game.Triggers(), t => t.EndsWith("MaleSadUI", StringComparison.Ordinal));
        Assert.Single(play.Game.Triggers(), t => t.EndsWith("FemaleSadUI", StringComparison.Ordinal));
        Assert.Equal(modeObjects + 1, play.Levels.ModeObjectCount);
        Assert.Equal(0, play.Manager.AnswersFound);
        // The burst goes by itself.
        play.Game.Host.StepSeconds(1f);
        Assert.Equal(modeObjects, play.Levels.ModeObjectCount);
    }

    [Fact]
    public void A_mouse_press_that_is_no_touch_still_reaches_a_balloon_once()
    {
        var play = new ShootPlay(seed: 6);
        var right = play.WaitForBalloon(right: true);
        var mouse = new MouseOnly();
        play.Scene.InputSource = mouse;
        // MouseOnly hands its point straight to the input state, which takes screen coordinates,
        // so the balloon's world position is converted first.
        mouse.Press = play.Game.Host.WorldToScreen(right.Transform.Position);
        play.Game.Host.Step();
        // Poll reports a fresh press on every frame while Press is set, so it is cleared after one
        // frame to make a single click.
        mouse.Press = null;
        play.Game.Host.Step(2);

        Assert.Equal(1, play.Manager.AnswersFound);
    }

    [Fact]
    public void Two_fingers_on_two_balloons_in_one_frame_judge_each_balloon_once()
    {
        var play = new ShootPlay(seed: 7);
        var right = play.WaitForBalloon(right: true);
        var wrong = play.WaitForBalloon(right: false);
        // The right balloon keeps rising during the wait for the wrong one, so both are checked
        // again before the touches.
        Assume(play, right, wrong);
        play.Scene.Trace.Clear();

        play.Game.Host.TwoTouches(ShootPlay.Where(right), ShootPlay.Where(wrong));

        Assert.Equal(1, play.Manager.AnswersFound);
        Assert.True(wrong.IsRemoved);
        Assert.Single(play.SoundsPlayed("PopSound"));
        Assert.Single(play.SoundsPlayed("SuccessSound"));
    }

    /// <summary>
    /// Tests the setup and not the game: both balloons still there, nothing counted yet, and more
    /// than 2 units apart so that neither finger can land on both.
    /// </summary>
    private static void Assume(ShootPlay play, SceneObject right, SceneObject wrong)
    {
        Assert.False(right.IsRemoved);
        Assert.False(wrong.IsRemoved);
        Assert.True(Vector2.Distance(ShootPlay.Where(right), ShootPlay.Where(wrong)) > 2f, "the balloons overlap");
        Assert.Equal(0, play.Manager.AnswersFound);
    }

    [Fact]
    public void A_tap_on_the_indicator_says_the_letter_again_and_judges_no_balloon_behind_it()
    {
        var play = new ShootPlay(seed: 8);
        play.Game.Host.StepSeconds(3.2f);
        Assert.Equal(play.Chosen.ToUpperInvariant(), play.Manager.LetterAudio.Clip!.Name);
        Assert.Single(play.Game.Spoken(), play.Chosen.ToUpperInvariant());

        // A balloon right behind the indicator: the tap is the indicator's.
        var behind = play.Scene.Instantiate(play.Manager.Balloon, play.Manager.InstanceContainer, play.Manager.TargetWorldPoint());
        play.Game.Click(ShootRoot.IndicatorTapName);

        // One is the game's own announcement, checked above, and the second comes from this tap.
        Assert.Equal(2, play.Game.Spoken().Count(c => c == play.Chosen.ToUpperInvariant()));
        Assert.False(behind.IsMarkedForRemoval || behind.IsRemoved);
        // A right balloon is not removed when it is tapped, so the removal check alone would miss
        // a judgement; IsJudged shows it.
        Assert.False(behind.GetComponent<BalloonFloat>()!.IsJudged);
        Assert.Equal(0, play.Manager.AnswersFound);
    }

    /// <summary>A mouse that the platform does not report as a touch.</summary>
    private sealed class MouseOnly : Engine.Input.IInputSource
    {
        public Vector2? Press { get; set; }

        /// <summary>
        /// With no press set the input state is left untouched, and a release is never reported.
        /// </summary>
        public void Poll(Engine.Input.InputState input, Scene scene)
        {
            if (Press is { } at)
            {
                input.SetPrimary(at, downThisFrame: true, upThisFrame: false, held: true);
            }
        }
    }
}
