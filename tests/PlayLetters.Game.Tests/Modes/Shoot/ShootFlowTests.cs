/*
 * Checks what taps do around the start of a Shoot game, and what happens when no case is chosen.
 * Each test builds its own ShootPlay: most stop at the case question and must call PassVeil before
 * a tap on a button can count, while the guide test starts in a running game. CentreOf gives that
 * test the world point to tap on a guide. No state passes from one test to the next.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

public class ShootFlowTests
{
    [Fact]
    public void A_tap_that_begins_under_the_transition_answers_nothing_and_one_after_it_starts_the_game()
    {
        var play = new ShootPlay(chooseCase: false);
        Assert.True(TransitionVeil.IsUp(play.Levels));
        // The second tap of a double tap, landing on a case button while the veil is still up.
        play.Game.ClickNow(ShootRoot.UpperButton);
        play.Game.ClickNow(ShootRoot.LowerButton);

        // Child 3 holds the case question, while child 0 and the guides come on with the game, so
        // this state shows that neither tap was taken as an answer.
        Assert.False(play.Root.GetChild(0).ActiveSelf);
        Assert.True(play.Root.GetChild(3).ActiveSelf);
        Assert.False(play.Levels.MaleAnim.ActiveSelf);

        play.PassVeil();
        play.Game.Click(ShootRoot.UpperButton);
        Assert.True(play.Root.GetChild(0).ActiveSelf);
        Assert.True(play.Levels.IsUpper);
    }

    [Fact]
    public void The_case_question_has_a_way_back_to_the_menu()
    {
        var play = new ShootPlay(chooseCase: false);
        play.PassVeil();
        play.Game.Click(ShootRoot.CaseBackButton);
        play.Game.Host.Step();

        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.Null(play.Scene.FindWithTag(GameTags.Element));
        Assert.False(play.Levels.MaleAnim.ActiveSelf);
    }

    [Fact]
    public void A_tap_or_a_drag_on_a_guide_is_no_answer_and_a_balloon_over_a_guide_still_takes_its_tap()
    {
        var play = new ShootPlay(seed: 41);
        play.Game.Host.StepSeconds(6f);
        foreach (var guide in new[] { play.Levels.MaleAnim, play.Levels.FemaleAnim })
        {
            var collider = guide.GetComponent<BoxCollider2D>()!;
            var centre = CentreOf(guide, collider);
            // New balloons may spawn during the tap and drag frames, so the count may grow. A drop
            // would mean a pop, and the sound check below covers a pop hidden by a spawn.
            int balloons = play.Balloons.Count;
            play.Scene.Trace.Clear();

            play.Game.Host.Tap(centre);
            play.Game.Host.Drag(centre, centre + new Vector2(1.5f, 1f));

            Assert.True(guide.ActiveSelf);
            Assert.True(collider.Enabled);
            Assert.False(guide.IsMarkedForRemoval);
            Assert.Equal(0, play.Manager.AnswersFound);
            Assert.True(play.Balloons.Count >= balloons, "a tap on a guide popped a balloon");
            Assert.DoesNotContain(play.Scene.Trace.Events, e => e.Kind == "sound" && e.Get("source") is "PopSound" or "SuccessSound");
            Assert.Contains(play.Game.Triggers(), t => t.EndsWith("PointingUI", StringComparison.Ordinal));
        }

        // A right balloon drifting over the male guide: the balloon under the finger wins.
        var male = play.Levels.MaleAnim;
        var spot = CentreOf(male, male.GetComponent<BoxCollider2D>()!);
        var over = play.Scene.Instantiate(play.Manager.Balloon, play.Manager.InstanceContainer, new Vector3(spot, 0f));
        // The chosen letter's sprite on child 0 is what makes a balloon right, so this one must
        // raise AnswersFound without waiting for a random match.
        over.GetChild(0).GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite = play.Manager.ChosenLetter;
        play.Scene.Trace.Clear();
        play.Game.Host.Tap(ShootPlay.Where(over));

        Assert.Equal(1, play.Manager.AnswersFound);
        Assert.DoesNotContain(play.Game.Triggers(), t => t.EndsWith("PointingUI", StringComparison.Ordinal));
        Assert.True(male.GetComponent<BoxCollider2D>()!.Enabled);
    }

    private static Vector2 CentreOf(SceneObject guide, BoxCollider2D collider)
    {
        // The collider's offset is in the guide's local units and has to be scaled first: offset
        // 0.5 at scale 2 on a guide at x = 3 puts the centre at x = 4.
        var scale = guide.Transform.LossyScale;
        return new Vector2(guide.Transform.Position.X + (collider.Offset.X * scale.X), guide.Transform.Position.Y + (collider.Offset.Y * scale.Y));
    }

    [Fact]
    public void A_game_started_without_the_case_choice_plays_upper_case()
    {
        var play = new ShootPlay(chooseCase: false);
        play.PassVeil();
        // Switching these children on by hand starts the game past the case buttons, so IsUpper
        // stays null and the manager has to fall back to the upper alphabet.
        play.Root.GetChild(0).SetActive(true);
        play.Root.GetChild(4).SetActive(true);
        play.Game.Host.Step();

        Assert.Null(play.Manager.IsUpper);
        Assert.True(char.IsUpper(play.Chosen[0]));
        Assert.Same(play.Manager.UpperAlphabet, play.Manager.AlphabetList);
    }
}
