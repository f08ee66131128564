using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>The sound on/off toggle of the settings panel; it changes "SFXVolume", which every sound gate reads.</summary>
public sealed class SoundSave : Component
{
    public bool SoundIsOn { get; set; }

    public UiImage SoundSprite { get; set; } = null!;

    public Sprite? SoundOn { get; set; }

    public Sprite? SoundOff { get; set; }

    protected override void OnCreate()
    {
        // Only exactly 1 shows as on; any other stored value shows off.
        SoundIsOn = GamePreferences.Of(Scene).GetFloat(GamePreferences.SfxVolume, 1f) == 1f;
        SoundSprite.Sprite = SoundIsOn ? SoundOn : SoundOff;
    }

    public void SoundOnClick()
    {
        var prefs = GamePreferences.Of(Scene);
        if (SoundIsOn)
        {
            prefs.SetFloat(GamePreferences.SfxVolume, 0f);
            SoundSprite.Sprite = SoundOff;
            SoundIsOn = false;
        }
        else
        {
            prefs.SetFloat(GamePreferences.SfxVolume, 1f);
            SoundSprite.Sprite = SoundOn;
            SoundIsOn = true;
        }
    }
}
