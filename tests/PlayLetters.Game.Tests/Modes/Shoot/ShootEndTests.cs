/*
 * Follows a Shoot game from the first catch to the win and out of it again, by Restart or Back.
 * ShootPlay does the tapping and catching, and its Win method brings a game to its end. The tests
 * then read the progress bar, the end screen, the trigger list and the audio calls. Restart
 * replaces both the root and the manager, so anything needed from the old game is stored before
 * the click, while play.Root and play.Manager afterwards give the new one.
 */
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

public class ShootEndTests
{
    /// <summary>
    /// Looked up afresh on each call, so after a restart it gives the new game's bar and not the
    /// removed one.
    /// </summary>
    private static Slider Bar(ShootPlay play) => play.Scene.Find("ProgressBar")!.GetComponent<Slider>()!;

    [Fact]
    public void The_bar_glides_to_a_third_two_thirds_and_full_and_never_passes_its_step()
    {
        var play = new ShootPlay(seed: 9);
        var bar = Bar(play);
        play.Game.Host.StepSeconds(2.5f);
        // Without a catch the bar must not move, however long the game has been running.
        Assert.Equal(0f, bar.Value);

        float[] steps = [0.33f, 0.66f, 1f];
        for (int catches = 1; catches <= 3; catches++)
        {
            play.CatchOne();
            float step = steps[catches - 1];
            float last = bar.Value;
            // Up to 150 frames for the glide. The loop stops early at the win, so the last stretch
            // to full is awaited separately after the catches.
            for (int frame = 0; frame < 150 && !play.Manager.IsDone; frame++)
            {
                play.Game.Host.Step();
                // The small tolerance only absorbs float rounding. Together with the next check it
                // demands a bar that rises steadily and stops at its step, without overshooting
                // and swinging back.
                Assert.True(bar.Value <= step + 1e-6f, $"the bar passed {step}: {bar.Value}");
                Assert.True(bar.Value >= last - 1e-6f, "the bar went back");
                last = bar.Value;
            }

            if (!play.Manager.IsDone)
            {
                // After the glide the bar may still be up to 0.03 short: 0.30 to 0.33 after the
                // first catch, 0.63 to 0.66 after the second.
                Assert.InRange(bar.Value, step - 0.03f, step);
            }
        }

        Assert.True(play.Game.Host.RunUntil(() => bar.Value >= 0.999f, 400));
        Assert.True(play.Manager.IsDone);
        Assert.True(play.Manager.AnswersFound >= play.Manager.Needed);
    }

    [Fact]
    public void The_win_counts_once_darkens_the_screen_brings_the_word_card_and_buttons_and_hides_pause()
    {
        var play = new ShootPlay(seed: 10);
        play.Game.Model.SetVals = true;
        play.Game.Model.CountTorate = 100;
        play.Win();

        Assert.Equal(1, play.Game.Model.WinCount);
        Assert.True(play.Manager.Confetti.ActiveSelf);
        Assert.True(play.Manager.RestartCanvas.ActiveSelf);
        Assert.False(play.Manager.PauseCanvas.ActiveSelf);
        Assert.Contains(play.Game.Triggers(), t => t == "Male Cat:MaleCongratsUI");
        play.Game.Host.StepSeconds(1f);
        Assert.Equal(0.7f, play.Manager.EndBackground.Color.A, 3);
        Assert.Equal(new System.Numerics.Vector3(0f, -30f, 0f), play.Manager.WordPanel.Transform.LocalPosition);
        Assert.Equal(1f, play.Manager.Indicator.Transform.LocalScale.X, 3);
        Assert.Equal(new System.Numerics.Vector3(play.Manager.PanelPos.X, play.Manager.PanelPos.Y, 0f),
            new System.Numerics.Vector3(play.Manager.Indicator.GetComponent<RectTransform>()!.AnchoredPosition, 0f));
        // Asked again after a second of end screen, because a win counted on each frame would
        // still have read 1 at first.
        Assert.Equal(1, play.Game.Model.WinCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Restart_starts_a_fresh_game_in_the_same_case_with_nothing_found_and_the_old_root_gone(bool upper)
    {
        var play = new ShootPlay(upper, seed: 11);
        play.Win();
        // Both references are taken before the click, since the properties would return the new
        // game's objects afterwards.
        var oldRoot = play.Root;
        var oldManager = play.Manager;
        play.Game.Click(RestartFloat.Restart);

        Assert.True(oldRoot.IsRemoved);
        Assert.NotSame(oldManager, play.Manager);
        Assert.Equal(0, play.Manager.AnswersFound);
        Assert.False(play.Manager.IsDone);
        Assert.Equal(upper, play.Manager.IsUpper);
        // The chosen word is checked too, so a restart that kept the flag but picked a word in the
        // other case would fail.
        Assert.Equal(upper, char.IsUpper(play.Chosen[0]));
        // These children are found by index, so a change in the order in which the root is built
        // breaks the test.
        Assert.False(play.Root.GetChild(3).ActiveSelf);
        Assert.True(play.Root.GetChild(4).ActiveSelf);
        Assert.Equal(0f, Bar(play).Value);
        Assert.Contains(play.Game.Triggers(), t => t == "Male Cat:MaleIdleUI");
        Assert.Single(RootsOf(play));
        // The new game plays to a win as well.
        play.Win();
    }

    [Fact]
    public void Back_returns_to_the_menu_with_the_scenery_moving_the_guides_gone_and_the_transition()
    {
        var play = new ShootPlay(seed: 12);
        play.Win();
        // Opening the mode may have left triggers of its own in the trace. Clearing it ensures
        // that the transition found below was started by Back.
        play.Scene.Trace.Clear();
        play.Game.Click(RestartFloat.Back);
        play.Game.Host.Step();

        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.Empty(RootsOf(play));
        Assert.False(play.Levels.MaleAnim.ActiveSelf);
        Assert.False(play.Levels.FemaleAnim.ActiveSelf);
        Assert.Contains("TransitionPanel:Transition", play.Game.Triggers());
        var scenery = new List<BGParallax>();
        play.Scene.Find("Background")!.GetComponentsInChildren(scenery);
        Assert.NotEmpty(scenery);
        // The scenery has to be set moving again on the way back; a single layer left at speed 0
        // fails.
        Assert.All(scenery, p => Assert.NotEqual(0f, p.Speed));
        Assert.Equal(0, play.Levels.ModeObjectCount);
    }

    [Theory]
    [InlineData(RestartFloat.Restart)]
    [InlineData(RestartFloat.Back)]
    public void Speech_still_sounding_stops_and_pop_bursts_go_when_the_game_is_left(string command)
    {
        var play = new ShootPlay(seed: 13);
        play.Tap(play.WaitForBalloon(right: false));
        play.Win();
        // The clip may still be null right after the win, hence the null-conditional access. Once
        // the wait succeeds the word is being said, so the next line can rely on the clip.
        Assert.True(play.Game.Host.RunUntil(() => play.Game.IsSaying(play.Manager.WordAudio.Clip?.Name), 90), "the word was not said");
        // Keeps the voice of this one playback, so the check after leaving asks about exactly this
        // sound and not about another use of the clip.
        var word = play.Game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == play.Manager.WordAudio.Clip!.Name);
        // A burst made just now is still on screen.
        play.Tap(play.Scene.Instantiate(play.Manager.Balloon, play.Manager.InstanceContainer, new System.Numerics.Vector3(0f, -2f, 0f)));
        play.Game.Click(command);
        play.Game.Host.Step();

        // Leaving has to stop the voice itself, because removing the game's objects alone would
        // not show that the sound has ended.
        Assert.False(play.Game.Audio.IsPlaying(word.Voice), "the word went on after " + command);
        Assert.Equal(0, play.Levels.ModeObjectCount);
        Assert.Null(play.Scene.Find("PopEffect"));
    }

    [Fact]
    public void At_the_win_the_music_is_held_down_under_the_word()
    {
        var play = new ShootPlay(seed: 14);
        var audio = AudioManager.Of(play.Scene)!;
        var music = audio.MusicSource;
        // The letter said at the start holds the music down for a moment too.
        Assert.True(play.Game.Host.RunUntil(() => audio.MusicDuck <= AudioManager.DuckDecibels + 0.5f, 30));
        // Waits until the first letter's duck has passed, so that the volume read next is the
        // undisturbed level and a fair reference for the end.
        Assert.True(play.Game.Host.RunUntil(() => audio.MusicDuck >= -0.01f, 240));
        float musicBefore = music.Volume;
        Assert.True(musicBefore > 0f);
        play.Win();
        Assert.True(play.Game.Host.RunUntil(() => play.Game.IsSaying(play.Manager.WordAudio.Clip?.Name), 90));
        play.Game.Host.Step(6);
        // -10 dB is a factor of about 0.32 in amplitude, so the music is at less than a third of
        // its level while the word is spoken.
        Assert.True(audio.MusicDuck <= -10f, $"the music is down only {audio.MusicDuck} dB under the word");

        Assert.True(play.Game.Host.RunUntil(() => audio.MusicDuck >= -0.01f, 600));
        // Compared without tolerance: the duck must come off completely, or repeated words would
        // leave the music a little quieter each time.
        Assert.Equal(musicBefore, music.Volume);
    }

    [Fact]
    public void With_sound_off_the_mode_is_silent_but_the_guides_still_react()
    {
        var play = new ShootPlay(seed: 15, soundOn: false);
        // A wrong tap, a win and a tap on the indicator together pass through the moments at which
        // the mode would otherwise make a sound.
        play.Tap(play.WaitForBalloon(right: false));
        play.Win();
        play.Game.Click(ShootRoot.IndicatorTapName);
        play.Game.Host.StepSeconds(2f);

        // The alternatives after "is" form one pattern, so each of the three ways of starting a
        // sound is also subject to the clip test. Stop events are left out, and so is the Theme
        // clip.
        var heard = play.Scene.Trace.Events.Where(e => e.Kind == "sound" && e.Get("how") is "play" or "oneshot" or "delayed" && e.Get("clip") != "Theme");
        Assert.Empty(heard.Select(e => e.Get("source") + ":" + e.Get("clip")));
        var triggers = play.Game.Triggers();
        // These triggers show that the wrong answer, the catches and the win really happened, so
        // the silence is not that of an idle game.
        Assert.Contains("Male Cat:MaleSadUI", triggers);
        Assert.Contains("Male Cat:MaleThumbsUpUI", triggers);
        Assert.Contains("Female Cat:FemaleCongratsUI", triggers);
        // With nothing spoken there is nothing to make room for, so the music must not be lowered
        // either.
        Assert.Equal(0f, AudioManager.Of(play.Scene)!.MusicDuck);
    }

    /// <summary>
    /// Collects the objects tagged Element. One is expected while a game runs and none in the menu,
    /// so a root left behind by a restart shows as a second entry.
    /// </summary>
    private static List<SceneObject> RootsOf(ShootPlay play)
    {
        var roots = new List<SceneObject>();
        play.Scene.FindAllWithTag(GameTags.Element, roots);
        return roots;
    }
}
