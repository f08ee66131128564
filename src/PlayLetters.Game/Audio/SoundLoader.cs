using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Audio;

/// <summary>For scene buttons: play an effect by name (no sound gate) or toggle the effects.</summary>
public sealed class SoundLoader : Component
{
    public void PlaySound(string sound) => AudioManager.Of(Scene)?.PlaySound(sound);

    public void MuteUnmute() => AudioManager.Of(Scene)?.MuteSFX();
}
