using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Audio;

/// <summary>
/// The win is heard the same in every mode: one fanfare clip at one level, with the music held down under it as
/// under speech. The clip sits about 9 dB under speech, so a letter said with it stays clear, and the music held
/// down lies about 9 dB under the fanfare, whatever else the mode says around the win.
/// </summary>
public sealed partial class AudioManager
{
    /// <summary>The fanfare of every mode's win.</summary>
    public const string WinSound = "Complete";

    public const float WinVolume = 1f;

    private double _winHeldUntil = double.NegativeInfinity;

    /// <summary>The music is held down for the fanfare now.</summary>
    public bool WinIsSounding => Scene.Time.TotalTime < _winHeldUntil;

    /// <summary>A mode's player of the win fanfare, at the one win level.</summary>
    public static AudioSource WinSource(SceneObject parent, AudioScriptable sounds)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(sounds);
        var source = parent.Scene.CreateObject("CompleteSound", parent).AddComponent<AudioSource>();
        source.Clip = sounds.GetSoundByName(WinSound);
        source.Volume = WinVolume;
        return source;
    }

    /// <summary>Plays the win fanfare through the sound switch, the music held down under it.</summary>
    public void PlayWin(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!SoundIsOn || source.Clip is null)
        {
            return;
        }

        source.Play();
        _winHeldUntil = Scene.Time.TotalTime + source.Clip.Duration;
    }
}
