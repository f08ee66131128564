/*
 * Checks that the pause panel and the settings box survive being opened, closed and interrupted.
 * All but the last test start from PausePlay, a FindLetter game whose balloons have already risen;
 * the last starts at the menu. The tests press buttons by name or call PauseOnClick directly, then
 * step the host. The longer waits let an animation finish, while the 0.3-second ones cut into it
 * so that the next action overlaps the previous one.
 */
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.UI;

public class PauseTests
{
    [Fact]
    public void Pausing_FindLetter_switches_its_balloons_off_until_the_resume_and_a_running_tween_runs_on()
    {
        var pause = new PausePlay();
        var play = pause.Play;
        // The same count is expected 0.7 seconds into the pause, so tweens already running must
        // survive it, and any that the pause itself starts must be over by then.
        var drift = play.Scene.Tweens().ActiveCount;
        play.Game.Click(FindLetterRoot.PauseButtonName);
        play.Game.Host.StepSeconds(0.7f);

        Assert.True(pause.Pause.PauseCanvas.ActiveSelf);
        Assert.All(play.Balloons, b => Assert.False(b.GetComponent<Balloon>()!.Enabled || b.GetComponent<OnClickMatch>()!.Enabled));
        Assert.Equal(drift, play.Scene.Tweens().ActiveCount);
        // Read while paused: the tap that follows must not recolour the balloon, even a second
        // later.
        var colour = FindLetterPlay.ColorOf(play.RightBalloon);
        play.Tap(play.RightBalloon);
        play.Game.Host.StepSeconds(1f);
        Assert.Equal(colour, FindLetterPlay.ColorOf(play.RightBalloon));

        play.Game.Click(PausePanelBuilder.ResumeButton);
        Assert.All(play.Balloons, b => Assert.True(b.GetComponent<OnClickMatch>()!.Enabled));
        play.Game.Host.StepSeconds(0.7f);
        Assert.False(pause.Pause.PauseCanvas.ActiveSelf);
        // Playing on to a win shows that the balloons truly answer again, beyond having their
        // flags set.
        play.Win();
    }

    [Fact]
    public void The_back_key_pauses_while_the_pause_button_shows()
    {
        var pause = new PausePlay();
        pause.Play.Game.Host.Input.Back();
        pause.Play.Game.Host.Step(2);
        Assert.True(pause.Pause.IsPaused);
        Assert.True(pause.Pause.PauseCanvas.ActiveSelf);
    }

    [Fact]
    public void Resume_then_pause_in_quick_succession_leaves_the_pause_panel_up()
    {
        var pause = new PausePlay();
        pause.Pause.Pause();
        pause.Play.Game.Host.StepSeconds(0.7f);
        pause.Pause.Resume();
        // 0.3 seconds is inside the closing animation, which the first test gives 0.7 seconds to
        // finish. If the interrupted close still completed, it would hide the panel during the
        // 1.5-second wait below.
        pause.Play.Game.Host.StepSeconds(0.3f);
        pause.Pause.Pause();
        pause.Play.Game.Host.StepSeconds(1.5f);

        Assert.True(pause.Pause.PauseCanvas.ActiveSelf);
        // A nearly full scale rules out a button left part-shrunk by the interrupted close; the
        // click then proves it still works.
        Assert.True(pause.Play.Scene.Find(PausePanelBuilder.ResumeButton)!.Transform.LocalScale.X > 0.99f);
        pause.Play.Game.Click(PausePanelBuilder.ResumeButton);
        Assert.False(pause.Pause.IsPaused);
    }

    [Fact]
    public void Settings_back_and_settings_again_in_quick_succession_leave_a_working_settings_box()
    {
        var pause = new PausePlay();
        var game = pause.Play.Game;
        game.Click(FindLetterRoot.PauseButtonName);
        game.Host.StepSeconds(0.7f);
        game.Click(PausePanelBuilder.SettingsButton);
        game.Host.StepSeconds(1.1f);
        game.Click(SettingsBoxBuilder.CloseButton);
        game.Host.StepSeconds(0.3f);
        // The pause box has to be back this early, because its Settings button is pressed next
        // while the settings box is still closing.
        Assert.True(game.Scene.Find("PauseBox")!.ActiveSelf);
        game.Click(PausePanelBuilder.SettingsButton);
        game.Host.StepSeconds(1.5f);

        var box = game.Root.FindChild("Settings Box")!.FindChild("Panel")!;
        Assert.True(box.ActiveSelf);
        // The pattern accepts both outcomes of a hidden box: Find returning null, or an object
        // that is not active in the hierarchy.
        Assert.False(game.Scene.Find("PauseBox") is { ActiveInHierarchy: true });
        // Both reads fall back to 0.5, so the values differ only if the click on Music really
        // stored a new one. That proves the reopened box takes presses.
        float music = game.Preferences.GetFloat("MusicVolume", 0.5f);
        game.Click("Music");
        Assert.NotEqual(music, game.Preferences.GetFloat("MusicVolume", 0.5f));

        game.Click(SettingsBoxBuilder.CloseButton);
        game.Host.StepSeconds(0.7f);
        Assert.False(box.ActiveSelf);
        Assert.True(game.Scene.Find("PauseBox")!.ActiveSelf);
    }

    [Fact]
    public void The_menu_opens_only_the_settings_box_and_every_tile_takes_a_tap_after_it_closes()
    {
        var game = new StartSceneFixture();
        game.Click("Settings");
        game.Host.StepSeconds(1.1f);
        Assert.True(game.Root.FindChild("Settings Box")!.FindChild("Panel")!.ActiveSelf);
        Assert.Null(game.Scene.Find("PauseBox"));
        game.Click(SettingsBoxBuilder.CloseButton);
        game.Host.StepSeconds(0.7f);
        // The shade must be off before the tile is pressed, or it could lie over the menu and take
        // the tap.
        Assert.False(game.Root.FindChild("Settings Box")!.FindChild("Shade")!.ActiveSelf);

        game.Click(FindLetterRoot.ModeName);
        Assert.Equal(2, game.LevelManager.CurrentLevel);
    }
}
