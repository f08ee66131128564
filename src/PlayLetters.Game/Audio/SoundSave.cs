using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>The sound on/off toggle of the settings panel; it changes "SFXVolume", which every sound gate reads.</summary>
public sealed class SoundSave : Component
{
    public bool soundIsOn;

    public UiImage _soundSprite = null!;

    public Sprite? _soundOn;

    public Sprite? _soundOff;

    protected override void OnCreate()
    {
        // Only exactly 1 shows as on; any other stored value shows off.
        soundIsOn = GamePreferences.Of(Scene).GetFloat(GamePreferences.SfxVolume, 1f) == 1f;
        _soundSprite.Sprite = soundIsOn ? _soundOn : _soundOff;
    }

    public void SoundOnClick()
    {
        var prefs = GamePreferences.Of(Scene);
        if (soundIsOn)
        {
            prefs.SetFloat(GamePreferences.SfxVolume, 0f);
            _soundSprite.Sprite = _soundOff;
            soundIsOn = false;
        }
        else
        {
            prefs.SetFloat(GamePreferences.SfxVolume, 1f);
            _soundSprite.Sprite = _soundOn;
            soundIsOn = true;
        }
    }
}
