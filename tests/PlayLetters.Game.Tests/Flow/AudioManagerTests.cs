/*
 * Checks sound lookup, the audio manager's players and the settings that store their volumes. Most
 * tests build a start scene with its own preferences, act through the manager or by clicking, and
 * then compare three places that must agree: the player's volume, the stored value and what the
 * toggle shows. The recording audio device lists its calls, which shows what was really played and
 * when.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class AudioManagerTests
{
    [Fact]
    public void Lookups_match_exact_names_and_the_earliest_duplicate_wins()
    {
        var first = new AudioClip("Pop", 1f);
        var second = new AudioClip("Pop", 2f);
        // Three clips differ only by duration or case, so the result shows which one was picked.
        // "A" is put in the alphabet list alone, so a word lookup for it must find nothing.
        var list = new AudioScriptable { SfxClips = [first, second, new AudioClip("pop", 1f)], AlphabetClips = [new AudioClip("A", 1f)] };

        Assert.Same(first, list.GetSoundByName("Pop"));
        Assert.Equal("pop", list.GetSoundByName("pop")!.Name);
        Assert.Null(list.GetSoundByName("POP"));
        Assert.Null(list.GetLetterByName("a"));
        Assert.Null(list.GetWordByName("A"));
        Assert.Null(list.GetSoundByName(null));
    }

    [Fact]
    public void Two_quick_effects_sound_together_and_a_delayed_word_waits_its_delay()
    {
        var game = new StartSceneFixture();
        var manager = AudioManager.Of(game.Scene)!;
        manager.PlaySound("BalloonPop");
        manager.PlaySound("BalloonPop");
        // Both effects are still counted: the second does not cut off the first.
        Assert.Equal(2, manager.SfxSource.OneShotCount);

        manager.PlayWordDelay("Ice Cream", 1f);
        Assert.Equal(1, manager.WaitingLines);
        Assert.True(manager.IsSpeaking, "the music does not go down ahead of the word");
        // The word is due after 1 second: at 0.9 it must not have started, and at 1.1 it must
        // have.
        game.Host.StepSeconds(0.9f);
        Assert.DoesNotContain(game.Audio.Calls, c => c.Kind == "play" && c.Clip == "Ice Cream");
        game.Host.StepSeconds(0.2f);
        Assert.Contains(game.Audio.Calls, c => c.Kind == "play" && c.Clip == "Ice Cream");

        manager.StopSpeech();
        // No clip has this exact name, so nothing is put in the queue.
        manager.PlayWordDelay("IceCream", 1f);
        Assert.Equal(0, manager.WaitingLines);
    }

    [Fact]
    public void Toggling_a_player_flips_its_volume_stores_the_choice_and_says_whether_it_turned_off()
    {
        var game = new StartSceneFixture();
        var manager = AudioManager.Of(game.Scene)!;
        Assert.Equal(0.5f, manager.MusicSource.Volume);

        // The result says whether the player is now off: true for 0.5 to 0, false on the way back.
        Assert.True(manager.MuteMusic());
        Assert.Equal(0f, manager.MusicSource.Volume);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, game.Preferences.GetFloat(GamePreferences.MusicVolume, -1f));
        Assert.False(manager.MuteMusic());
        Assert.Equal(0.5f, manager.MusicSource.Volume);
        Assert.Equal(0.5f, game.Preferences.GetFloat(GamePreferences.MusicVolume));

        // A volume of 0.3 counts as on, so the first call turns it off. Turning it on again gives
        // 1, not the earlier 0.3.
        manager.SfxSource.Volume = 0.3f;
        Assert.True(manager.MuteSFX());
        Assert.Equal(0f, game.Preferences.GetFloat(GamePreferences.SfxVolume, -1f));
        Assert.False(manager.MuteSFX());
        Assert.Equal(1f, manager.SfxSource.Volume);
        Assert.True(AudioManager.CheckStateSFX(manager.SfxSource));
    }

    [Fact]
    public void A_missing_sound_key_starts_the_player_on_and_the_first_frame_writes_it()
    {
        var game = new StartSceneFixture();
        Assert.Equal(1f, AudioManager.Of(game.Scene)!.SfxSource.Volume);
        // The fallback of -1 would show if the key were still missing; reading 1 proves that it
        // was written.
        Assert.Equal(1f, game.Preferences.GetFloat(GamePreferences.SfxVolume, -1f));
        Assert.True(GamePreferences.SoundIsOn(game.Scene));
    }

    [Fact]
    public void The_sound_toggle_shows_on_only_for_exactly_one_while_the_gate_opens_above_zero()
    {
        // A stored 0.5 separates the two rules: the toggle shows off because it is not 1, yet the
        // gate is open because it is above 0.
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 0.5f));
        game.Click("Settings");
        var sound = game.Scene.Find("Sound")!.GetComponent<SoundSave>()!;
        Assert.False(sound.SoundIsOn);
        Assert.True(GamePreferences.SoundIsOn(game.Scene));

        // The toggle showed off, so the first click turns the sound on and stores a full 1; the
        // second turns it off.
        game.Click("Sound");
        Assert.True(sound.SoundIsOn);
        Assert.Equal(1f, game.Preferences.GetFloat(GamePreferences.SfxVolume));
        game.Click("Sound");
        Assert.False(GamePreferences.SoundIsOn(game.Scene));
        Assert.Same(sound.SoundOff, sound.SoundSprite.Sprite);
    }

    [Fact]
    public void The_music_toggle_stores_its_state_and_moves_the_music_player_with_it()
    {
        var game = new StartSceneFixture();
        game.Click("Settings");
        var music = game.Scene.Find("Music")!.GetComponent<MusicSave>()!;
        Assert.True(music.MusicIsOn);

        game.Click("Music");
        Assert.False(music.MusicIsOn);
        Assert.Equal(0f, AudioManager.Of(game.Scene)!.MusicSource.Volume);
        Assert.Equal(0f, game.Preferences.GetFloat(GamePreferences.MusicVolume, -1f));
    }

    /// <summary>
    /// The first row sets both flags, which shows that back wins over continue.
    /// </summary>
    [Theory]
    [InlineData(true, true, ButtonPop.BackSound)]
    [InlineData(false, true, ButtonPop.ContinueSound)]
    [InlineData(false, false, ButtonPop.ClickSound)]
    public void A_button_click_plays_back_then_continue_then_the_plain_click(bool back, bool next, string expected)
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var pop = game.Scene.CreateObject("button").AddComponent(new ButtonPop { IsBackBtn = back, IsContinueBtn = next });
        pop.OnButtonPressed();
        // The last play call is taken because the scene may have played other clips, such as
        // music, before the click.
        Assert.Equal(expected, game.Audio.Calls.Last(c => c.Kind == "play").Clip);
    }

    [Fact]
    public void A_second_audio_manager_removes_itself_and_the_first_keeps_serving()
    {
        var game = new StartSceneFixture();
        var first = AudioManager.Of(game.Scene)!;
        var extra = game.Scene.CreateObject("Extra Audio");
        // The extra manager is given the first one's players, so only the manager itself is a
        // duplicate.
        extra.AddComponent(new AudioManager { MusicSource = first.MusicSource, SfxSource = first.SfxSource, SpeechSource = first.SpeechSource });
        // The removal is checked after one frame has run.
        game.Host.Step();

        Assert.True(extra.IsRemoved);
        Assert.Same(first, AudioManager.Of(game.Scene));
    }
}
