using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>The music on/off toggle of the settings panel.</summary>
public sealed class MusicSave : Component
{
    public bool musicIsOn;

    /// <summary>Set in the scene; nothing reads it.</summary>
    public bool isMain;

    /// <summary>Set in the scene; the toggle works on the audio manager's music player instead.</summary>
    public AudioSource? musicSource;

    public UiImage _musicSprite = null!;

    public Sprite? _musicOn;

    public Sprite? _musicOff;

    protected override void OnActivate()
    {
        var prefs = GamePreferences.Of(Scene);
        if (!prefs.HasKey(GamePreferences.MusicVolume))
        {
            prefs.SetFloat(GamePreferences.MusicVolume, AudioManager.MusicOnVolume);
        }

        musicIsOn = prefs.GetFloat(GamePreferences.MusicVolume, 0f) > 0f;
        _musicSprite.Sprite = musicIsOn ? _musicOn : _musicOff;
    }

    public void MusicOnClick()
    {
        var prefs = GamePreferences.Of(Scene);
        if (musicIsOn)
        {
            prefs.SetFloat(GamePreferences.MusicVolume, 0f);
            _musicSprite.Sprite = _musicOff;
            musicIsOn = false;
        }
        else
        {
            prefs.SetFloat(GamePreferences.MusicVolume, AudioManager.MusicOnVolume);
            _musicSprite.Sprite = _musicOn;
            musicIsOn = true;
        }

        var manager = AudioManager.instance;
        manager?.MuteUnmuteSounds(manager.musicSource);
    }
}
