using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>The sound on/off toggle of the settings panel; it changes "SFXVolume", which every sound gate reads, and
/// the volume of the players.</summary>
public sealed class SoundSave : Component
{
    public bool SoundIsOn { get; set; }

    public required UiImage SoundSprite { get; set; }

    public Sprite? SoundOn { get; set; }

    public Sprite? SoundOff { get; set; }

    protected override void OnCreate()
    {
        // Only exactly 1 shows as on; any other stored value shows off.
        SoundIsOn = GamePreferences.Of(Scene).GetFloat(GamePreferences.SfxVolume, 1f) == 1f;
        SoundSprite.Sprite = SoundIsOn ? SoundOn : SoundOff;
    }

    /// <summary>Flips the switch: the players follow it and the choice is on disk before the click returns.</summary>
    public void SoundOnClick()
    {
        SoundIsOn = !SoundIsOn;
        SoundSprite.Sprite = SoundIsOn ? SoundOn : SoundOff;
        if (AudioManager.Of(Scene) is { } audio)
        {
            audio.SetSoundOn(SoundIsOn);
        }
        else
        {
            var prefs = GamePreferences.Of(Scene);
            prefs.SetFloat(GamePreferences.SfxVolume, SoundIsOn ? AudioManager.SfxOnVolume : 0f);
            prefs.Save();
        }
    }
}
