using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

[Collection(GameStaticsCollection.Name)]
public class ShootGameTests
{
    private static double SpawnTime(ShootPlay play, int after) =>
        play.Scene.Trace.Events.First(e => e.Kind == "instantiate" && e.Get("name") == "Balloon" && e.Time > after).Time;

    [Fact]
    public void The_first_balloon_comes_two_seconds_after_the_start_and_two_seconds_after_a_resume()
    {
        var play = new ShootPlay();
        double start = play.Scene.Time.TotalTime;
        Assert.True(play.Game.Host.RunUntil(() => play.Balloons.Count > 0, 200));
        Assert.InRange(play.Scene.Time.TotalTime - start, 1.98, 2.05);

        // A pause switches the manager's object off; the resume starts a fresh wait.
        play.Game.Host.StepSeconds(1.5f);
        var manager = play.Manager.SceneObject;
        manager.SetActive(false);
        Assert.False(play.Manager.PauseCanvas.ActiveSelf);
        int before = play.Balloons.Count;
        play.Game.Host.StepSeconds(3f);
        Assert.Equal(before, play.Balloons.Count);
        manager.SetActive(true);
        Assert.True(play.Manager.PauseCanvas.ActiveSelf);
        double resumed = play.Scene.Time.TotalTime;
        Assert.True(play.Game.Host.RunUntil(() => play.Balloons.Count > before, 200));
        Assert.InRange(play.Scene.Time.TotalTime - resumed, 1.98, 2.05);
    }

    [Fact]
    public void Balloons_spawn_below_the_screen_within_six_of_the_middle_half_carry_the_letter_and_leave_above_nine()
    {
        var play = new ShootPlay(seed: 4);
        var xs = new List<float>();
        int carrying = 0;
        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < 150; i++)
        {
            play.Game.Host.StepSeconds(2f);
            foreach (var balloon in play.Balloons.Where(seen.Add))
            {
                Assert.InRange(balloon.Transform.Position.Y, -10f, -9.9f);
                xs.Add(balloon.Transform.Position.X);
                carrying += play.IsRight(balloon) ? 1 : 0;
                Assert.Equal("Balloon " + balloon.GetComponent<BalloonFloat>()!.Letter!.Name, balloon.Name);
                Assert.Equal(GameTags.Selectable, balloon.Tag);
            }

            Assert.All(play.Balloons, b => Assert.True(b.Transform.Position.Y <= 9.05f));
        }

        Assert.All(xs, x => Assert.InRange(x, -6f, 6f));
        Assert.True(xs.Min() < -5f && xs.Max() > 5f, "the spread is too narrow");
        Assert.InRange(carrying, xs.Count * 0.38, xs.Count * 0.65);
        // About 9.5 s of life each, one every 2 s: never many alive at once.
        Assert.InRange(play.Balloons.Count, 4, 6);
    }

    [Fact]
    public void The_win_comes_at_the_next_spawn_after_the_third_catch_and_a_catch_in_the_gap_still_counts()
    {
        var play = new ShootPlay(seed: 2);
        play.CatchOne();
        play.CatchOne();
        // Catch the third just after a spawn, so the gap to the next is as long as it gets.
        SceneObject third = play.WaitForBalloon(right: true);
        int balloons = play.Scene.Trace.Events.Count(e => e.Kind == "instantiate" && e.Get("name") == "Balloon");
        Assert.True(play.Game.Host.RunUntil(() => play.Scene.Trace.Events.Count(e => e.Kind == "instantiate" && e.Get("name") == "Balloon") > balloons, 130));
        play.Tap(third);
        Assert.Equal(3, play.Manager.AnswersFound);
        Assert.False(play.Manager.IsDone);
        var fourth = play.Balloons.FirstOrDefault(b => play.IsRight(b) && b.GetComponent<Collider2D>()!.Enabled && b.Transform.Position.Y > -6.5f);
        if (fourth is not null)
        {
            play.Tap(fourth);
            Assert.Equal(4, play.Manager.AnswersFound);
        }

        double caught = play.Scene.Time.TotalTime;
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.IsDone, 130));
        Assert.InRange(play.Scene.Time.TotalTime - caught, 1.5, 2.05);
        Assert.Single(play.Scene.Trace.Events, e => e.Kind == "win" && e.Get("mode") == "Shoot");
    }

    [Fact]
    public void A_letter_still_flying_at_the_win_vanishes_at_the_end_of_that_frame()
    {
        var play = new ShootPlay(seed: 5);
        play.CatchOne();
        play.CatchOne();
        // The third catch just before a spawn tick: its letter is still on its way when the win comes.
        var right = play.WaitForBalloon(right: true);
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.IsDone || NextSpawnIn(play) < 0.3, 200));
        play.Tap(right);
        Assert.False(right.GetComponent<Collider2D>()!.Enabled);
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.IsDone, 60));
        Assert.True(right.IsRemoved, "the flying letter outlived the win frame");
        Assert.Empty(play.Balloons);
        play.Game.Host.StepSeconds(3f);
        Assert.Equal(0, play.Manager.InstanceContainer.ChildCount);
    }

    private static double NextSpawnIn(ShootPlay play)
    {
        double last = play.Scene.Trace.Events.Last(e => e.Kind == "instantiate" && e.Get("name") == "Balloon").Time;
        return last + 2.0 - play.Scene.Time.TotalTime;
    }

    [Fact]
    public void A_right_balloon_loses_its_body_and_its_letter_flies_to_the_target_once()
    {
        var play = new ShootPlay();
        var right = play.WaitForBalloon(right: true);
        play.Scene.Trace.Clear();
        play.Tap(right);
        play.Tap(right);

        Assert.Equal(1, play.Manager.AnswersFound);
        Assert.False(right.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(right.GetChild(1).ActiveSelf);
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
        mouse.Press = play.Game.Host.WorldToScreen(right.Transform.Position);
        play.Game.Host.Step();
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
        Assume(play, right, wrong);
        play.Scene.Trace.Clear();

        play.Game.Host.TwoTouches(ShootPlay.Where(right), ShootPlay.Where(wrong));

        Assert.Equal(1, play.Manager.AnswersFound);
        Assert.True(wrong.IsRemoved);
        Assert.Single(play.SoundsPlayed("PopSound"));
        Assert.Single(play.SoundsPlayed("SuccessSound"));
    }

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
        Assert.Single(play.SoundsPlayed("LetterSound"));

        // A balloon right behind the indicator: the tap is the indicator's.
        var behind = play.Scene.Instantiate(play.Manager.Balloon, play.Manager.InstanceContainer, play.Manager.TargetWorldPoint());
        play.Game.Click(ShootRoot.IndicatorTapName);

        Assert.Equal(2, play.SoundsPlayed("LetterSound").Count);
        Assert.False(behind.IsMarkedForRemoval || behind.IsRemoved);
        Assert.False(behind.GetComponent<BalloonFloat>()!.IsJudged);
        Assert.Equal(0, play.Manager.AnswersFound);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_case_chosen_plays_in_that_case_and_the_guides_come_on_with_the_game(bool upper)
    {
        var play = new ShootPlay(upper, chooseCase: false);
        Assert.False(play.Levels.MaleAnim.ActiveSelf);
        Assert.False(play.Root.GetChild(0).ActiveSelf);
        Assert.True(play.Root.GetChild(3).ActiveSelf);
        play.PassVeil();
        play.Game.Click(upper ? ShootRoot.UpperButton : ShootRoot.LowerButton);

        Assert.True(play.Levels.MaleAnim.ActiveSelf && play.Levels.FemaleAnim.ActiveSelf);
        Assert.Equal(upper, play.Levels.IsUpper);
        Assert.Equal(upper, play.Manager.IsUpper);
        Assert.True(play.Root.GetChild(4).ActiveSelf);
        Assert.False(play.Root.GetChild(3).ActiveSelf);
        Assert.Equal(upper, char.IsUpper(play.Chosen[0]));
        play.Game.Host.StepSeconds(7f);
        Assert.All(play.Balloons, b => Assert.Equal(upper, char.IsUpper(ShootPlay.LetterOf(b)[0])));
    }

    /// <summary>A mouse that the platform does not report as a touch.</summary>
    private sealed class MouseOnly : Engine.Input.IInputSource
    {
        public Vector2? Press { get; set; }

        public void Poll(Engine.Input.InputState input, Scene scene)
        {
            if (Press is { } at)
            {
                input.SetPrimary(at, downThisFrame: true, upThisFrame: false, held: true);
            }
        }
    }
}
