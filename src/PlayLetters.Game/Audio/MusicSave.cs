using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>The music on/off toggle of the settings panel.</summary>
public sealed class MusicSave : Component
{
    public bool MusicIsOn { get; set; }

    /// <summary>Set in the scene; the toggle works on the audio manager's music player instead.</summary>
    public AudioSource? MusicSource { get; set; }

    public required UiImage MusicSprite { get; set; }

    public Sprite? MusicOn { get; set; }

    public Sprite? MusicOff { get; set; }

    protected override void OnActivate()
    {
        var prefs = GamePreferences.Of(Scene);
        if (!prefs.HasKey(GamePreferences.MusicVolume))
        {
            prefs.SetFloat(GamePreferences.MusicVolume, AudioManager.MusicOnVolume);
        }

        MusicIsOn = prefs.GetFloat(GamePreferences.MusicVolume, 0f) > 0f;
        MusicSprite.Sprite = MusicIsOn ? MusicOn : MusicOff;
    }

    /// <summary>Flips the switch; the music player follows the icon (unmuted when on) and the choice is saved.</summary>
    public void MusicOnClick()
    {
        MusicIsOn = !MusicIsOn;
        MusicSprite.Sprite = MusicIsOn ? MusicOn : MusicOff;
        if (AudioManager.Of(Scene) is { } audio)
        {
            audio.SetMusicOn(MusicIsOn);
        }
        else
        {
            var prefs = GamePreferences.Of(Scene);
            prefs.SetFloat(GamePreferences.MusicVolume, MusicIsOn ? AudioManager.MusicOnVolume : 0f);
            prefs.Save();
        }
    }
}
