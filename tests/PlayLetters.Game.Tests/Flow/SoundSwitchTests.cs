/*
 * Clicks the settings switches and starts speech, then reads volumes and calls from the recorded
 * audio device. The theme's voice is picked out of the recorded calls and followed, so muting and
 * ducking show up as volume changes on one playing voice. One test uses a real preferences folder
 * to check that a switch is saved at once.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Services;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

/// <summary>The settings box's switches as a parent uses them after a run that ended muted, heard at the device.</summary>
public class SoundSwitchTests
{
    [Fact]
    public void Sound_switched_back_on_after_a_muted_run_is_heard_for_letters_words_and_clicks()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 0f));
        game.Click("Settings");
        game.Click("Sound");
        var audio = AudioManager.Of(game.Scene)!;
        // Counted after the switch is flipped, so sounds from the two clicks above stay out of the
        // comparison.
        int before = game.Audio.Calls.Count;

        audio.PlayLetter("S");
        audio.PlayWord("Snake");
        // The word waits for the letter: one voice at a time.
        Assert.True(game.Host.RunUntil(() => !audio.IsSpeaking, 300));
        game.Click("Close");

        var plays = game.Audio.Calls.Skip(before).Where(c => c.Kind == "play").ToList();
        Assert.Equal(["S", "Snake", ButtonPop.BackSound], plays.Select(c => c.Clip));
        Assert.All(plays, c => Assert.Equal(1f, c.Volume));
    }

    [Fact]
    public void Music_switched_back_on_after_a_muted_run_is_heard()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.MusicVolume, 0f));
        var music = game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == "Theme").Voice;
        // Muted music is still played, at volume 0, which is why the same voice can become audible
        // later.
        Assert.Equal(0f, game.Audio.VolumeOf(music));

        game.Click("Settings");
        game.Click("Music");

        Assert.True(game.Scene.Find("Music")!.GetComponent<MusicSave>()!.MusicIsOn);
        // The source's mute flag and the volume must both be right, since either could keep the
        // music silent.
        Assert.False(AudioManager.Of(game.Scene)!.MusicSource.Mute);
        Assert.Equal(AudioManager.MusicOnVolume, game.Audio.VolumeOf(music));

        game.Click("Music");
        Assert.Equal(0f, game.Audio.VolumeOf(music));
    }

    /// <summary>
    /// With nothing stored yet both switches start on, so one click turns them off and stores 0.
    /// </summary>
    [Theory]
    [InlineData("Sound", GamePreferences.SfxVolume, 0f)]
    [InlineData("Music", GamePreferences.MusicVolume, 0f)]
    public void A_switch_is_on_disk_right_after_the_click(string button, string key, float stored)
    {
        // A unique folder keeps the two cases apart from each other and from earlier runs.
        string folder = Path.Combine(Path.GetTempPath(), "playletters-switch-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = new StartSceneFixture(store: Preferences.Open(folder));
            game.Click("Settings");
            game.Click(button);

            // What a fresh start would read if the machine died now.
            Assert.Equal(stored, Preferences.Open(folder).GetFloat(key, -1f));
            Assert.Equal(0, game.Scene.Errors.ErrorCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_music_ducks_well_under_speech_and_comes_back_up_smoothly_after()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var music = game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == "Theme").Voice;
        var audio = AudioManager.Of(game.Scene)!;
        float rest = game.Audio.VolumeOf(music)!.Value;
        Assert.Equal(AudioManager.MusicOnVolume, rest);

        audio.PlayWord("Xylophone");
        game.Host.StepSeconds(0.15f);
        float ducked = game.Audio.VolumeOf(music)!.Value;
        // Ten decibels is a ratio of about 3.16, so music resting at 0.5 would have to fall to
        // about 0.158 or lower within the 0.15 seconds.
        Assert.True(20f * MathF.Log10(rest / ducked) >= 10f, $"music only {20f * MathF.Log10(rest / ducked):0.0} dB down under speech");

        // Sampling starts once the speech source is silent, so the 60 frames below catch the rise.
        Assert.True(game.Host.RunUntil(() => !audio.SpeechSource.IsSounding, 600));
        var rising = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            game.Host.Step();
            rising.Add(game.Audio.VolumeOf(music)!.Value);
        }

        Assert.Equal(rest, rising[^1], 3);
        // At least ten samples must lie clearly between the two levels; a sudden jump would give
        // none.
        Assert.True(rising.Count(v => v > ducked + 0.01f && v < rest - 0.01f) >= 10, "the music jumped back instead of rising");
        // Equal to its own sorted copy means the volume never dips on the way up.
        Assert.Equal(rising.OrderBy(v => v), rising);
    }

    [Fact]
    public void A_guide_voice_line_ducks_the_music_too()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var music = game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == "Theme").Voice;
        game.LevelManager.TurnMaleOn();
        game.LevelManager.PlaySad();
        game.Host.StepSeconds(0.15f);

        // A third is about 9.5 dB down. A voice without a volume gives null, which makes the
        // comparison false and fails the test.
        Assert.True(game.Audio.VolumeOf(music) < AudioManager.MusicOnVolume / 3f);
    }
}
