using PlayLetters.Engine.Audio;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class AudioManagerTests
{
    [Fact]
    public void Lookups_match_exact_names_and_the_earliest_duplicate_wins()
    {
        var first = new AudioClip("Pop", 1f);
        var second = new AudioClip("Pop", 2f);
        var list = new AudioScriptable { sfxClips = [first, second, new AudioClip("pop", 1f)], alphabetClips = [new AudioClip("A", 1f)] };

        Assert.Same(first, list.GetSoundByName("Pop"));
        Assert.Equal("pop", list.GetSoundByName("pop")!.Name);
        Assert.Null(list.GetSoundByName("POP"));
        Assert.Null(list.GetLetterByName("a"));
        Assert.Null(list.GetWordByName("A"));
        Assert.Null(list.GetSoundByName(null));
    }

    [Fact]
    public void Two_quick_effects_sound_together_and_a_delayed_word_replaces_the_players_clip()
    {
        var game = new StartSceneFixture();
        var manager = AudioManager.instance!;
        manager.PlaySound("BalloonPop");
        manager.PlaySound("BalloonPop");
        Assert.Equal(2, manager.sfxSource.OneShotCount);

        manager.PlayWordDelay("Ice Cream", 1f);
        Assert.Equal("Ice Cream", manager.sfxSource.Clip!.Name);
        game.Host.StepSeconds(0.9f);
        Assert.DoesNotContain(game.Audio.Calls, c => c.Kind == "play" && c.Clip == "Ice Cream");
        game.Host.StepSeconds(0.2f);
        Assert.Contains(game.Audio.Calls, c => c.Kind == "play" && c.Clip == "Ice Cream");

        manager.PlayWordDelay("IceCream", 1f);
        Assert.Equal("Ice Cream", manager.sfxSource.Clip!.Name);
    }

    [Fact]
    public void Toggling_a_player_flips_its_volume_stores_the_choice_and_says_whether_it_turned_off()
    {
        var game = new StartSceneFixture();
        var manager = AudioManager.instance!;
        Assert.Equal(0.5f, manager.musicSource.Volume);

        Assert.True(manager.MuteMusic());
        Assert.Equal(0f, manager.musicSource.Volume);
        Assert.Equal(0f, game.Preferences.GetFloat(GamePreferences.MusicVolume, -1f));
        Assert.False(manager.MuteMusic());
        Assert.Equal(0.5f, manager.musicSource.Volume);
        Assert.Equal(0.5f, game.Preferences.GetFloat(GamePreferences.MusicVolume));

        manager.sfxSource.Volume = 0.3f;
        Assert.True(manager.MuteSFX());
        Assert.Equal(0f, game.Preferences.GetFloat(GamePreferences.SfxVolume, -1f));
        Assert.False(manager.MuteSFX());
        Assert.Equal(1f, manager.sfxSource.Volume);
        Assert.True(AudioManager.CheckStateSFX(manager.sfxSource));
    }

    [Fact]
    public void A_missing_sound_key_starts_the_player_on_and_the_first_frame_writes_it()
    {
        var game = new StartSceneFixture();
        Assert.Equal(1f, AudioManager.instance!.sfxSource.Volume);
        Assert.Equal(1f, game.Preferences.GetFloat(GamePreferences.SfxVolume, -1f));
        Assert.True(GamePreferences.SoundIsOn(game.Scene));
    }

    [Fact]
    public void The_sound_toggle_shows_on_only_for_exactly_one_while_the_gate_opens_above_zero()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 0.5f));
        game.Click("Settings");
        var sound = game.Scene.Find("Sound")!.GetComponent<SoundSave>()!;
        Assert.False(sound.soundIsOn);
        Assert.True(GamePreferences.SoundIsOn(game.Scene));

        game.Click("Sound");
        Assert.True(sound.soundIsOn);
        Assert.Equal(1f, game.Preferences.GetFloat(GamePreferences.SfxVolume));
        game.Click("Sound");
        Assert.False(GamePreferences.SoundIsOn(game.Scene));
        Assert.Same(sound._soundOff, sound._soundSprite.Sprite);
    }

    [Fact]
    public void The_music_toggle_stores_its_state_and_moves_the_music_player_with_it()
    {
        var game = new StartSceneFixture();
        game.Click("Settings");
        var music = game.Scene.Find("Music")!.GetComponent<MusicSave>()!;
        Assert.True(music.musicIsOn);

        game.Click("Music");
        Assert.False(music.musicIsOn);
        Assert.Equal(0f, AudioManager.instance!.musicSource.Volume);
        Assert.Equal(0f, game.Preferences.GetFloat(GamePreferences.MusicVolume, -1f));
    }

    [Theory]
    [InlineData(true, true, ButtonPop.BackSound)]
    [InlineData(false, true, ButtonPop.ContinueSound)]
    [InlineData(false, false, ButtonPop.ClickSound)]
    public void A_button_click_plays_back_then_continue_then_the_plain_click(bool back, bool next, string expected)
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var pop = game.Scene.CreateObject("button").AddComponent(new ButtonPop { isBackBtn = back, isContinueBtn = next });
        pop.OnButtonPressed();
        Assert.Equal(expected, game.Audio.Calls.Last(c => c.Kind == "play").Clip);
    }

    [Fact]
    public void A_second_audio_manager_removes_itself_and_the_first_keeps_serving()
    {
        var game = new StartSceneFixture();
        var first = AudioManager.instance!;
        var extra = game.Scene.CreateObject("Extra Audio");
        extra.AddComponent(new AudioManager { musicSource = first.musicSource, sfxSource = first.sfxSource });
        game.Host.Step();

        Assert.True(extra.IsRemoved);
        Assert.Same(first, AudioManager.instance);
    }
}
