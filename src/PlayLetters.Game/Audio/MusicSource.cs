using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>Prepares the music player from the stored preference when the program starts.</summary>
public sealed class MusicSource : Component
{
    protected override void OnFirstFrame()
    {
        var source = GetComponent<AudioSource>();
        var prefs = GamePreferences.Of(Scene);
        if (source is not null && prefs.HasKey(GamePreferences.MusicVolume))
        {
            source.Mute = !(prefs.GetFloat(GamePreferences.MusicVolume, 0f) > 0f);
        }
    }
}
