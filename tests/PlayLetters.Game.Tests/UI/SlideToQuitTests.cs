/*
 * Drags, taps and directly calls the slide-to-quit control in a FindLetter game, then checks
 * whether the game was left and what remains. PausePlay supplies the gestures: HoldAt presses the
 * handle and moves it with the finger still down, and Release lifts the finger. Reaching the end
 * leaves at once, without a release, whereas letting go short of it returns the slider to zero.
 * The last test skips the drag and feeds values to a QuitSlide.
 */
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.UI;

public class SlideToQuitTests
{
    [Fact]
    public void Sliding_to_the_end_leaves_for_the_menu_keeping_the_mode_number_and_leaving_nothing_behind()
    {
        var pause = new PausePlay();
        var game = pause.Play.Game;
        var root = game.LevelManager.CurrentRoot!;
        // Remembered so that the Skip below looks only at triggers fired by the slide, not at
        // those from entering the mode.
        var triggers = game.Triggers().Count;
        // Worked out before the drag, because TrackPoint looks the slider up in the scene and the
        // slide home takes the mode's objects away.
        var end = pause.TrackPoint(1f);
        // The overshoot makes sure the end is reached: on a track 200 wide, 1.05 puts the finger
        // 10 past it.
        pause.HoldAt(1.05f);
        game.Host.Step();

        Assert.True(root.IsRemoved);
        Assert.True(game.Menu.ActiveSelf);
        Assert.Equal(2, game.LevelManager.CurrentLevel);
        Assert.False(game.LevelManager.MaleAnim.ActiveSelf || game.LevelManager.FemaleAnim.ActiveSelf);
        Assert.Contains("TransitionPanel:Transition", game.Triggers().Skip(triggers));
        Assert.Null(game.Scene.FindWithTag(GameTags.SlideBackground));
        Assert.Null(game.Scene.FindWithTag(GameTags.Element));

        // The finger is still down when the root goes; its release reaches nothing.
        pause.Play.Game.Host.Input.Up(0, end);
        game.Host.Step(3);
        Assert.Equal(0, game.TweensBesidesMenu);
        // Entering the mode again from the menu shows that the slide left the menu usable.
        game.Click(Game.Modes.FindLetter.FindLetterRoot.ModeName);
        Assert.Equal(2, game.LevelManager.CurrentLevel);
        Assert.NotNull(game.LevelManager.CurrentRoot);
    }

    [Fact]
    public void Letting_go_short_of_the_end_snaps_back_and_stays_in_the_game()
    {
        var pause = new PausePlay();
        pause.HoldAt(0.97f);
        // Confirms that the drag moved the slider close to the end without reaching it; otherwise
        // the snap back to zero would prove nothing.
        Assert.InRange(pause.Slider.Value, 0.9f, 0.999f);
        Assert.True(pause.BackPanel.GetComponent<SlideBackPanel>()!.SliderBG.ActiveSelf);
        pause.Release();

        Assert.Equal(0f, pause.Slider.Value);
        Assert.NotNull(pause.Play.Game.LevelManager.CurrentRoot);
        Assert.False(pause.BackPanel.GetComponent<SlideBackPanel>()!.SliderBG.ActiveSelf);
    }

    [Fact]
    public void A_tap_at_the_far_end_of_the_track_does_not_leave_the_game()
    {
        var pause = new PausePlay();
        // The track is switched on first so that the tap has something to land on.
        pause.Slider.SceneObject.FindChild("SlideTrack")!.SetActive(true);
        // Down and up are at the same point with no move between, so the slider must not jump to
        // where it was pressed.
        pause.Play.Game.Host.Input.Down(0, pause.TrackPoint(0.98f));
        pause.Play.Game.Host.Step();
        pause.Play.Game.Host.Input.Up(0, pause.TrackPoint(0.98f));
        pause.Play.Game.Host.Step(2);

        Assert.Equal(0f, pause.Slider.Value);
        Assert.NotNull(pause.Play.Game.LevelManager.CurrentRoot);
    }

    [Fact]
    public void A_press_and_release_a_moment_apart_leave_the_back_panel_clear()
    {
        var pause = new PausePlay();
        pause.HoldAt(0.2f, frames: 18);
        pause.Release();
        // Leaves time for any fade started by the press or the release to end, after which the
        // panel must be fully transparent.
        pause.Play.Game.Host.StepSeconds(1.5f);

        Assert.Equal(0f, pause.BackPanel.GetComponent<SlideBackPanel>()!.Image.Color.A, 3);
    }

    [Fact]
    public void Quitting_by_the_third_way_keeps_the_guides_and_sends_no_transition()
    {
        var pause = new PausePlay();
        var game = pause.Play.Game;
        int triggers = game.Triggers().Count(t => t.EndsWith(":Transition", StringComparison.Ordinal));
        var quit = pause.Slider.SceneObject.AddComponent(new QuitSlide());
        // The two calls pin the threshold: 0.999 must do nothing, and exactly 1 must quit.
        quit.SlideQuit(0.999f);
        Assert.NotNull(game.LevelManager.CurrentRoot);
        quit.SlideQuit(1f);
        game.Host.Step();

        Assert.Null(game.LevelManager.CurrentRoot);
        // Unlike the slide to the end, this way home must leave both guides showing.
        Assert.True(game.LevelManager.MaleAnim.ActiveSelf && game.LevelManager.FemaleAnim.ActiveSelf);
        Assert.Equal(triggers, game.Triggers().Count(t => t.EndsWith(":Transition", StringComparison.Ordinal)));
        Assert.Equal(2, game.LevelManager.CurrentLevel);
    }
}
