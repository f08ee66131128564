using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>The two switches of the settings box. Each one moves the players with it, so what the icon shows is
/// what is heard, and stores the choice on disk at once, so a crash right after cannot bring back a muted sound.</summary>
public sealed partial class AudioManager
{
    /// <summary>Sound on or off: the effects and speech players at their on volume or silent, "SFXVolume" stored and saved.</summary>
    public void SetSoundOn(bool on)
    {
        float volume = on ? SfxOnVolume : 0f;
        SfxSource.Volume = volume;
        SpeechSource.Volume = volume;
        Store(GamePreferences.SfxVolume, volume);
        if (!on)
        {
            SfxSource.Stop();
            StopSpeech();
        }
    }

    /// <summary>Music on or off: the music player at its on volume and unmuted, or silent; "MusicVolume" stored and saved.</summary>
    public void SetMusicOn(bool on)
    {
        MusicSource.Volume = on ? MusicOnVolume : 0f;
        MusicSource.Mute = !on;
        Store(GamePreferences.MusicVolume, MusicSource.Volume);
    }

    private void Store(string key, float value)
    {
        var prefs = GamePreferences.Of(Scene);
        prefs.SetFloat(key, value);
        prefs.Save();
    }
}
