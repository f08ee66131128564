/*
 * Checks the rules of a running Shoot game: when and where balloons spawn, when the win comes, and
 * which case the letters have. Tests step the host frame by frame through ShootPlay and measure
 * with the scene's clock and its trace of events. The two-second gap between spawns is the figure
 * most of the timing rests on, because the win is only given at a spawn tick. Random spawns are
 * held steady by fixed seeds.
 */
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

public class ShootGameTests
{
    private static double SpawnTime(ShootPlay play, int after) =>
        play.Scene.Trace.Events.First(e => ShootPlay.IsSpawn(e) && e.Time > after).Time;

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
        // Three seconds is longer than one spawn gap, so a spawner still running under the pause
        // would change this count.
        int before = play.Balloons.Count;
        play.Game.Host.StepSeconds(3f);
        Assert.Equal(before, play.Balloons.Count);
        manager.SetActive(true);
        Assert.True(play.Manager.PauseCanvas.ActiveSelf);
        double resumed = play.Scene.Time.TotalTime;
        Assert.True(play.Game.Host.RunUntil(() => play.Balloons.Count > before, 200));
        // The pause came 1.5 s into a gap. A wait that merely carried on would end about 0.5 s
        // after the resume and fall outside this range.
        Assert.InRange(play.Scene.Time.TotalTime - resumed, 1.98, 2.05);
    }

    [Fact]
    public void Balloons_spawn_below_the_screen_within_six_of_the_middle_half_carry_the_letter_and_leave_above_nine()
    {
        var play = new ShootPlay(seed: 4);
        var xs = new List<float>();
        int carrying = 0;
        // A balloon is new where it was not seen before or stands lower than last time (kept and sent up again).
        var lastY = new Dictionary<SceneObject, float>();
        // Heights only rise during a flight, so a balloon last seen at 3 and now at -9.95 has been
        // sent up again and counts as a new spawn.
        bool IsNew(SceneObject b) => !lastY.TryGetValue(b, out float y) || b.Transform.Position.Y < y;
        for (int i = 0; i < 150; i++)
        {
            // Stepping by exactly one spawn gap catches each new balloon in its first frames,
            // which is why its height can be held to within 0.1 of -10.
            play.Game.Host.StepSeconds(2f);
            foreach (var balloon in play.Balloons.Where(IsNew))
            {
                Assert.InRange(balloon.Transform.Position.Y, -10f, -9.9f);
                xs.Add(balloon.Transform.Position.X);
                carrying += play.IsRight(balloon) ? 1 : 0;
                Assert.Equal("Balloon " + balloon.GetComponent<BalloonFloat>()!.Letter!.Name, balloon.Name);
                Assert.Equal(GameTags.Selectable, balloon.Tag);
            }

            Assert.All(play.Balloons, b => Assert.True(b.Transform.Position.Y <= 9.05f));
            foreach (var balloon in play.Balloons)
            {
                // Heights are stored only after the checks, so that IsNew compares with the
                // previous round and not with this one.
                lastY[balloon] = balloon.Transform.Position.Y;
            }
        }

        Assert.All(xs, x => Assert.InRange(x, -6f, 6f));
        Assert.True(xs.Min() < -5f && xs.Max() > 5f, "the spread is too narrow");
        // About half should carry the letter. With 150 spawns the range allows 57 to 97, wide
        // enough for chance but not for a lost rule.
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
        // Counts spawns in the trace and not balloons in play, because that number never falls
        // when a balloon leaves. The 130 frames are a little over one gap.
        int balloons = play.Scene.Trace.Events.Count(ShootPlay.IsSpawn);
        Assert.True(play.Game.Host.RunUntil(() => play.Scene.Trace.Events.Count(ShootPlay.IsSpawn) > balloons, 130));
        play.Tap(third);
        Assert.Equal(3, play.Manager.AnswersFound);
        Assert.False(play.Manager.IsDone);
        // A fourth right balloon depends on the seed, so this part is optional. The enabled
        // collider rules out letters already caught.
        var fourth = play.Balloons.FirstOrDefault(b => play.IsRight(b) && b.GetComponent<Collider2D>()!.Enabled && b.Transform.Position.Y > -6.5f);
        if (fourth is not null)
        {
            play.Tap(fourth);
            Assert.Equal(4, play.Manager.AnswersFound);
        }

        double caught = play.Scene.Time.TotalTime;
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.IsDone, 130));
        // The clock is read after the optional fourth tap, so the lower limit leaves room for the
        // frames used since the spawn.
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
        // Under 0.3 s to the tick is shorter than the letter's flight, so the win must find it
        // still on its way.
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.IsDone || NextSpawnIn(play) < 0.3, 200));
        play.Tap(right);
        Assert.False(right.GetComponent<Collider2D>()!.Enabled);
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.IsDone, 60));
        Assert.True(right.IsRemoved, "the flying letter outlived the win frame");
        Assert.Empty(play.Balloons);
        play.Game.Host.StepSeconds(3f);
        // ChildCount also includes hidden balloons kept for later, which the Balloons list leaves
        // out, so this is the stricter check.
        Assert.Equal(0, play.Manager.InstanceContainer.ChildCount);
    }

    /// <summary>
    /// Predicts the next spawn from the last one in the trace: last at 10.0 s and now 11.75 s gives
    /// 0.25 s. It needs at least one spawn in the trace, or Last throws.
    /// </summary>
    private static double NextSpawnIn(ShootPlay play)
    {
        double last = play.Scene.Trace.Events.Last(ShootPlay.IsSpawn).Time;
        return last + 2.0 - play.Scene.Time.TotalTime;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_case_chosen_plays_in_that_case_and_the_guides_come_on_with_the_game(bool upper)
    {
        // With chooseCase off the constructor presses no case button, so the test can look at the
        // state before the choice and then make it itself.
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
        // Seven seconds covers the spawns at about 2, 4 and 6 s. Without them the list would be
        // empty and Assert.All would pass without checking a letter.
        play.Game.Host.StepSeconds(7f);
        Assert.All(play.Balloons, b => Assert.Equal(upper, char.IsUpper(ShootPlay.LetterOf(b)[0])));
    }
}
