/*
 * Checks the clean-up of FindLetter by counting tweens, routines and tagged objects after Back,
 * LeaveMode or Continue. A long tween on the settings box, which belongs to the start scene, runs
 * alongside the game and has to survive, so a clean-up that stopped everything would fail too.
 * Reach brings the game to the moment of leaving, and the end-screen test watches the tween count
 * frame by frame.
 */
using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

/// <summary>Leaving or restarting FindLetter ends everything of the game and nothing of the start scene.</summary>
public class FindLetterWayOutTests
{
    public enum When
    {
        MidGameAfterAWrongTap,
        OnTheEndScreen,
    }

    [Theory]
    [InlineData(When.MidGameAfterAWrongTap)]
    [InlineData(When.OnTheEndScreen)]
    public void Leaving_ends_the_game_but_a_tweening_start_scene_panel_keeps_its_tween(When when)
    {
        var play = new FindLetterPlay(seed: 5);
        play.WaitForRise();
        var root = play.Game.LevelManager.CurrentRoot!;
        // Started before the game is left and 60 seconds long, so it is still under way at the
        // checks unless something stops it.
        var panel = SlowlyGrowingPanel(play);
        Reach(play, when);
        // Guards the test itself: without running tweens or routines, the counts after leaving
        // would show nothing.
        Assert.True(play.Scene.Tweens().CountTweensOf(root) > 0 || play.Scene.Routines.CountUnder(root) > 0, "the game should be busy when it is left");

        if (when == When.OnTheEndScreen)
        {
            play.Game.Click(FindLetterRoot.BackButton);
        }
        else
        {
            play.Game.LevelManager.LeaveMode();
            play.Game.Host.Step();
        }

        play.Game.Host.Step();
        Assert.True(panel.IsActive, "the start scene's panel lost its tween");
        Assert.True(root.IsRemoved);
        // The one tween left is the panel's own; anything above 1 would belong to the game that
        // was left.
        Assert.Equal(1, play.Game.TweensBesidesMenu);
        Assert.Equal(0, play.Game.RoutinesBesidesMenu);
        Assert.Null(play.Scene.FindWithTag(GameTags.Element));
        Assert.Null(play.Scene.FindWithTag(GameTags.Selectable));
        Assert.Null(play.Game.LevelManager.CurrentRoot);
        Assert.Equal(0, play.Game.LevelManager.CurrentLevel);
        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.Equal(Vector3.Zero with { Z = -10f }, play.Scene.MainCamera!.Transform.Position);
    }

    [Fact]
    public void Continue_replaces_the_game_with_a_fresh_one_and_leaves_the_start_scene_panel_alone()
    {
        var play = new FindLetterPlay(seed: 8, upper: false);
        play.WaitForRise();
        var panel = SlowlyGrowingPanel(play);
        // Held before the win, because CurrentRoot points to the new game after Continue.
        var oldRoot = play.Game.LevelManager.CurrentRoot!;
        play.Win();

        play.Game.Click(FindLetterRoot.ContinueButton);
        Assert.True(oldRoot.IsRemoved);
        Assert.True(panel.IsActive);
        var fresh = play.Game.LevelManager.CurrentRoot!;
        Assert.NotSame(oldRoot, fresh);
        Assert.Equal(2, play.Game.LevelManager.CurrentLevel);
        Assert.Single(AllWithTag(play.Scene, GameTags.Element));
        // Four balloons belong to one game. If the old game were still there, the scene would hold
        // eight, and two roots with the Element tag.
        Assert.Equal(4, AllWithTag(play.Scene, GameTags.Selectable).Count);
        Assert.False(play.Game.LevelManager.IsUpper);
        // The 1 is the panel's tween and the rest are the new game's own, so a tween left over
        // from the old root would break the equality.
        Assert.Equal(1 + play.Scene.Tweens().CountTweensOf(fresh), play.Game.TweensBesidesMenu);
    }

    [Fact]
    public void The_end_screen_starts_its_eases_once_so_few_tweens_live_while_it_shows()
    {
        var play = new FindLetterPlay(seed: 3);
        play.WaitForRise();
        play.Win();
        int most = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            play.Game.Host.Step();
            // Keeps the peak, since the eases end at different moments and the last frame alone
            // would miss them.
            most = Math.Max(most, play.Game.TweensBesidesMenu);
        }

        // The word panel, two buttons and the backdrop ease in once; the hidden balloons' drift is all that stays.
        var balloons = play.Game.LevelManager.CurrentRoot!.FindChild("Game")!.FindChild("Balloons")!;
        int drifting = play.Scene.Tweens().CountTweensOf(balloons);
        // With four balloons drifting, the peak has to lie from 5 to 8: at least one ease was
        // seen, and no more than four ran at once. Eases started again on each frame would soon
        // pass that limit.
        Assert.InRange(most, drifting + 1, drifting + 4);
        // By the last frame the eases are over and only the drift is left.
        Assert.Equal(drifting, play.Game.TweensBesidesMenu);
        Assert.InRange(drifting, 1, 4);
    }

    private static void Reach(FindLetterPlay play, When when)
    {
        // Win returns while the buttons are still growing, so the end screen is busy when the game
        // is left.
        if (when == When.OnTheEndScreen)
        {
            play.Win();
            return;
        }

        play.Tap(play.WrongBalloon);
        play.Game.Host.StepSeconds(0.5f);
    }

    /// <summary>A start-scene panel in the middle of a long tween, as the settings box is while it opens.</summary>
    private static Tween SlowlyGrowingPanel(FindLetterPlay play)
    {
        var box = play.Game.Root.FindChild("Settings Box")!;
        // The tween itself is returned, so the tests can ask whether it is still active.
        return box.Transform.ScaleTo(new Vector3(1.01f, 1.01f, 1f), 60f);
    }

    private static List<SceneObject> AllWithTag(Scene scene, string tag)
    {
        var found = new List<SceneObject>();
        scene.FindAllWithTag(tag, found);
        return found;
    }
}
