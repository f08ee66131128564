using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>Makes sure "SFXVolume" exists (1, on) from the first frame on.</summary>
public sealed class SoundSource : Component
{
    protected override void OnFirstFrame()
    {
        var prefs = GamePreferences.Of(Scene);
        if (!prefs.HasKey(GamePreferences.SfxVolume))
        {
            prefs.SetFloat(GamePreferences.SfxVolume, AudioManager.SfxOnVolume);
        }
    }
}
