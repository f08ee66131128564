/*
 * Drives the pause in Shoot, Tracing and Connect, and two ways home from Scramble, and checks what
 * each stops, leaves alone or removes. Each test builds its own play, so nothing carries over
 * between tests. PauseOnClick comes from the scene's services and is called directly instead of
 * through a button, and the tests step the host themselves to let game time pass. Enabled flattens
 * a subtree's flags into a string, so that states before and after a pause can be compared.
 */
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Modes.Connect;
using PlayLetters.Game.Tests.Modes.Scramble;
using PlayLetters.Game.Tests.Modes.Shoot;
using PlayLetters.Game.Tests.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.UI;

/// <summary>What the pause switches off in each mode, and what it leaves alone.</summary>
public class PauseByModeTests
{
    [Fact]
    public void Pausing_Shoot_stops_spawning_and_freezes_the_balloons_and_the_next_comes_two_seconds_after_resume()
    {
        var play = new ShootPlay(seed: 3);
        var balloon = play.WaitForBalloon(right: true);
        var pause = play.Scene.Services.Get<PauseOnClick>()!;
        pause.Pause();
        // The count and the height are read after Pause, so only changes made during the pause can
        // fail the checks below.
        int count = play.Balloons.Count;
        float y = balloon.Transform.Position.Y;
        // Five seconds is well past the two-second spawn gap, so a spawner still running would
        // have had time to add a balloon.
        play.Game.Host.StepSeconds(5f);

        Assert.Equal(count, play.Balloons.Count);
        Assert.Equal(y, balloon.Transform.Position.Y, 3);
        // The tap lands on the right balloon while paused. Three steps let it be handled, and the
        // answer count must still be zero.
        play.Tap(balloon);
        play.Game.Host.Step(3);
        Assert.Equal(0, play.Manager.AnswersFound);

        pause.Resume();
        // A snapshot by identity, because a bare count would miss a new balloon that arrives as
        // another one leaves.
        var atResume = play.Balloons.ToHashSet();
        play.Game.Host.StepSeconds(1.9f);
        Assert.All(play.Balloons, b => Assert.Contains(b, atResume));
        Assert.True(balloon.Transform.Position.Y > y, "the balloon rises again");
        // 1.9 + 0.25 = 2.15 seconds since the resume: nothing new may show at 1.9, and something
        // new must show by 2.15, which brackets the two-second wait.
        play.Game.Host.StepSeconds(0.25f);
        Assert.Contains(play.Balloons, b => !atResume.Contains(b));
    }

    [Fact]
    public void Pausing_Tracing_switches_nothing_off()
    {
        var play = new TracingPlay();
        play.Pick('B');
        var handlers = play.Scene.Find(TracingRoot.ModeName + " Root")!;
        // Taken after the letter is picked, so changes made by picking are not mistaken for the
        // pause's doing.
        var before = Enabled(handlers);
        play.Scene.Services.Get<PauseOnClick>()!.Pause();
        Assert.Equal(before, Enabled(handlers));
    }

    [Fact]
    public void Pausing_Connect_leaves_its_drawn_lines_alone_and_switches_the_joined_balloons_off()
    {
        var play = new ConnectPlay(seed: 2);
        var first = play.Upper[0];
        play.Drag(first, play.PartnerOf(first));
        play.Host.StepSeconds(1f);
        var joined = new List<SceneObject>();
        play.Scene.FindAllWithTag(GameTags.Selected, joined);
        // Lines and joined balloons share the Selected tag, so the presence of a LineRenderer is
        // what tells them apart.
        var lines = joined.Where(o => o.GetComponent<LineRenderer>() is not null).ToList();
        var balloons = joined.Where(o => o.GetComponent<LineRenderer>() is null).ToList();
        // Assert.All passes on an empty list, so without these two checks the assertions below
        // could succeed having tested nothing.
        Assert.NotEmpty(lines);
        Assert.NotEmpty(balloons);
        var lineState = lines.Select(Enabled).ToList();

        var pause = play.Scene.Services.Get<PauseOnClick>()!;
        pause.Pause();
        // The negated "or" demands that both components are off; after the resume the "and"
        // demands that both are on again.
        Assert.All(balloons, b => Assert.False(b.GetComponent<OnClickConnect>()!.Enabled || b.GetComponent<BalloonConnect>()!.Enabled));
        Assert.All(play.Balloons.Where(b => b.CompareTag(GameTags.Selectable)), b => Assert.False(b.GetComponent<OnClickConnect>()!.Enabled));
        Assert.Equal(lineState, lines.Select(Enabled).ToList());

        pause.Resume();
        Assert.All(balloons, b => Assert.True(b.GetComponent<OnClickConnect>()!.Enabled && b.GetComponent<BalloonConnect>()!.Enabled));
        Assert.Equal(lineState, lines.Select(Enabled).ToList());
    }

    [Fact]
    public void Sliding_home_from_Scramble_mid_hint_ends_its_cards_its_arrow_and_a_card_in_mid_turn()
    {
        var play = new ScramblePlay(seed: 4);
        play.WrongPair();
        // The second wrong pair is needed for the hint: the arrow is expected only after both.
        play.WrongPair();
        var arrow = play.Manager.CurrentArrow;
        Assert.NotNull(arrow);
        var card = play.InPlay.First();
        play.Tap(card);
        // Two steps start the card's turn without finishing it. The tween count proves this, since
        // a card at rest would not test the mid-turn case.
        play.Game.Host.Step(2);
        Assert.True(play.Scene.Tweens().CountTweensOf(card) > 0, "the card should be turning");
        // The list and the root are captured before the slide, so the same objects can be asked
        // for IsRemoved once the mode is gone.
        var cards = play.Cards.ToList();
        var root = play.Game.LevelManager.CurrentRoot!;

        PausePlay.SlideHome(play.Game);

        Assert.True(root.IsRemoved);
        Assert.All(cards, c => Assert.True(c.IsRemoved));
        Assert.True(arrow!.IsRemoved);
        Assert.Equal(0, play.Game.LevelManager.ModeObjectCount);
        Assert.Equal(0, play.Game.TweensBesidesMenu);
        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.Equal(1, play.Game.LevelManager.CurrentLevel);
    }

    [Fact]
    public void The_first_way_home_sends_the_guides_away_and_plays_the_transition_keeping_the_mode_number()
    {
        var play = new ScramblePlay(seed: 5);
        var game = play.Game;
        // Transitions may already have fired on the way into the mode, so the test compares
        // against this count and expects exactly one more.
        int transitions = game.Triggers().Count(t => t.EndsWith(":Transition", StringComparison.Ordinal));
        game.Scene.Find(SlideToQuitBuilder.SliderName)!.GetComponent<BackOnClick>()!.Back();
        game.Host.Step();

        Assert.False(game.LevelManager.MaleAnim.ActiveSelf || game.LevelManager.FemaleAnim.ActiveSelf);
        Assert.Equal(transitions + 1, game.Triggers().Count(t => t.EndsWith(":Transition", StringComparison.Ordinal)));
        Assert.Equal(1, game.LevelManager.CurrentLevel);
        Assert.Null(game.LevelManager.CurrentRoot);
    }

    /// <summary>
    /// Gives one digit per component in traversal order: three components with the middle one
    /// disabled give "1,0,1". Inactive objects are included, and an added or removed component also
    /// changes the string, so equal strings mean the same number of components with the same flags.
    /// </summary>
    private static string Enabled(SceneObject root)
    {
        var parts = new List<Component>();
        root.GetComponentsInChildren(parts, includeInactive: true);
        return string.Join(",", parts.Select(c => c.Enabled ? "1" : "0"));
    }
}
