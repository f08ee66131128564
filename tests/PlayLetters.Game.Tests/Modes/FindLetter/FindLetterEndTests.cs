/*
 * Covers what follows a win in the letter-finding mode: the word panel and its speech, continuing
 * to another game, and going back to the menu. Each test reaches the end screen by waiting for the
 * balloons to rise and then winning through FindLetterPlay. From there it lets time pass or
 * presses a button, and compares scene objects, level state and recorded sounds. Objects of the
 * finished game are captured before the button press, since lookups afterwards find the new game
 * or nothing.
 */
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

public class FindLetterEndTests
{
    [Fact]
    public void At_the_win_the_word_panel_slides_in_and_its_word_is_spoken_once_a_second_later()
    {
        var play = new FindLetterPlay(seed: 3);
        play.WaitForRise();
        play.Win();
        // Six seconds is long enough for the panel to settle and the word to be spoken, with time
        // left over for a wrongly repeated word to appear.
        play.Game.Host.StepSeconds(6f);

        var word = play.Scene.Find("Word")!;
        var panel = word.GetComponent<WordPanel>()!;
        // A letter can show either of two words. If the panel does not hold word 0, the expected
        // value becomes word 1, so any third word fails the next check.
        string? expected = FindLetterWords.WordFor(play.Chosen, 0) == panel.Word ? FindLetterWords.WordFor(play.Chosen, 0) : FindLetterWords.WordFor(play.Chosen, 1);
        Assert.Equal(expected, panel.Word);
        Assert.Equal(panel.Word, word.GetComponent<UiText>()!.Text);
        // Passes only if the panel's word occurs exactly once among the spoken clips.
        Assert.Single(play.Game.Spoken(), panel.Word);
        Assert.True(play.Manager.WordWasSaid);

        // Eased once from the win, everything settles on its end state: the word card in the end screen's showcase.
        var container = play.Scene.Find("WordPanelContainer")!.GetComponent<RectTransform>()!;
        // The panel's resting place is y = 0, and the ranges here allow for the last sliver of
        // easing.
        Assert.InRange(container.AnchoredPosition.Y, -1f, 1f);
        Assert.InRange(play.Scene.Find(FindLetterRoot.BackButton)!.Transform.LocalScale.X, 0.97f, 1f);
        Assert.InRange(play.Manager.EndBackground.Color.A, 0.69f, 0.7f);
        Assert.False(play.Manager.PlayCanvas.SceneObject.ActiveSelf);
        Assert.False(play.Manager.PauseCanvas.ActiveSelf);
    }

    [Fact]
    public void With_sound_off_the_word_waits_silently_and_is_spoken_once_when_sound_comes_on()
    {
        var play = new FindLetterPlay(seed: 4, soundOn: false);
        play.WaitForRise();
        play.Win();
        play.Game.Host.StepSeconds(3f);
        // The music source is left out because only game sounds have to stay silent. The trace is
        // never cleared, so this reaches back to the start of the game.
        Assert.DoesNotContain(play.Scene.Trace.Events, e => e.Kind == "sound" && e.Get("source") != "Music Player");
        Assert.False(play.Manager.WordWasSaid);

        // Sound is switched on with the word still pending. The manager must notice this later by
        // itself, as nothing else is pressed.
        play.Game.Preferences.SetFloat(GamePreferences.SfxVolume, 1f);
        play.Game.Host.StepSeconds(3f);

        var word = play.Scene.Find("Word")!.GetComponent<WordPanel>()!.Word;
        // Comparing the whole list shows that the word was spoken once and that nothing held back
        // earlier was spoken with it.
        Assert.Equal([word!], play.Game.Spoken());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continue_starts_a_new_game_in_the_same_case_without_the_case_panel_and_leaves_no_old_root(bool upper)
    {
        var play = new FindLetterPlay(upper, seed: 5);
        play.WaitForRise();
        // The root is kept from before the press so that its removal can be checked, as a search
        // by tag would then return the new root.
        var oldRoot = play.Scene.FindWithTag(GameTags.Element)!;
        var oldManager = play.Manager;
        play.Win();

        play.Game.Click(FindLetterRoot.ContinueButton);

        Assert.True(oldRoot.IsRemoved);
        var roots = new List<SceneObject>();
        // The call returns the number found and also fills the list, so a leftover old root would
        // make this 2.
        Assert.Equal(1, play.Scene.FindAllWithTag(GameTags.Element, roots));
        var root = roots[0];
        Assert.True(root.GetChild(0).ActiveSelf);
        Assert.False(root.GetChild(1).ActiveSelf);
        Assert.NotSame(oldManager, play.Manager);
        Assert.Equal(upper, play.Game.LevelManager.IsUpper);
        // Continuing moves the level on to 2, whereas going back resets it to 0.
        Assert.Equal(2, play.Game.LevelManager.CurrentLevel);
        Assert.All(play.Balloons, b => Assert.Equal(upper, char.IsUpper(FindLetterPlay.LetterOf(b)[0])));
        // The new balloons must be at their starting places far below the view, not already risen.
        Assert.All(play.Balloons, b => Assert.True(b.Transform.Position.Y < -15f));
        Assert.Equal(4, play.Scene.Find("Balloons")!.ChildCount);
        Assert.True(play.Game.LevelManager.MaleAnim.ActiveSelf);

        // The new game plays to its own win.
        play.WaitForRise();
        play.Win();
        Assert.True(play.Manager.IsDone);
        Assert.Equal(0, play.Scene.Errors.ErrorCount);
    }

    [Fact]
    public void Back_shows_the_menu_sends_the_guides_away_scrolls_the_background_and_ends_every_tween()
    {
        var play = new FindLetterPlay(seed: 6);
        play.WaitForRise();
        play.Win();
        // Cleared so that the transition trigger and the back sound found below can only come from
        // this press.
        play.Scene.Trace.Clear();

        play.Game.Click(FindLetterRoot.BackButton);
        // Removal is completed during a step, so one frame has to run before the root can be
        // expected to be gone.
        play.Game.Host.Step();

        var levels = play.Game.LevelManager;
        Assert.Equal(0, levels.CurrentLevel);
        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.False(levels.MaleAnim.ActiveSelf);
        Assert.False(levels.FemaleAnim.ActiveSelf);
        Assert.Null(play.Scene.FindWithTag(GameTags.Element));
        Assert.Contains("TransitionPanel:Transition", play.Game.Triggers());
        var scenery = new List<BGParallax>();
        play.Scene.Find("Background")!.GetComponentsInChildren(scenery);
        // A speed of zero would mean that a background layer is standing still.
        Assert.All(scenery, p => Assert.NotEqual(0f, p.Speed));
        Assert.Equal(0, play.Game.TweensBesidesMenu);
        Assert.Contains("BackBeep", play.SoundsPlayed("oneshot"));
    }

    [Fact]
    public void Back_pressed_while_the_word_panel_slides_in_removes_it_at_once()
    {
        var play = new FindLetterPlay(seed: 7);
        play.WaitForRise();
        play.Win();
        var container = play.Scene.Find("WordPanelContainer")!;
        // Guards the test's own premise: y is still above the resting place of 0, so the slide is
        // unfinished when Back is pressed.
        Assert.True(container.GetComponent<RectTransform>()!.AnchoredPosition.Y > 0f, "the panel should still be on its way");

        // The handler is called directly, so the checks that follow see the state before another
        // frame runs. At that point the panel is only marked for removal and the manager is
        // already gone; the next step removes the panel itself.
        play.Scene.Find(FindLetterRoot.BackButton)!.GetComponent<BackMatch>()!.BackOnClick();
        Assert.True(container.IsMarkedForRemoval);
        Assert.Null(play.Game.LevelManager.CurrentManager);
        play.Game.Host.Step();
        Assert.True(container.IsRemoved);
        Assert.True(play.Game.Menu.ActiveSelf);
    }
}
