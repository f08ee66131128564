using PlayLetters.Engine.Audio;

namespace PlayLetters.Game.Audio;

/// <summary>The sound list: effects, spoken letters and spoken words, each clip known by its exact name.</summary>
public sealed class AudioScriptable
{
    public List<AudioClip> sfxClips = [];

    public List<AudioClip> alphabetClips = [];

    public List<AudioClip> wordClips = [];

    /// <summary>The first clip named exactly <paramref name="soundName"/> (case-sensitive); the earliest duplicate wins.</summary>
    public static AudioClip? Find(List<AudioClip> clips, string? soundName)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (soundName is null)
        {
            return null;
        }

        foreach (var clip in clips)
        {
            if (string.Equals(clip.Name, soundName, StringComparison.Ordinal))
            {
                return clip;
            }
        }

        return null;
    }

    public AudioClip? GetSoundByName(string? soundName) => Find(sfxClips, soundName);

    public AudioClip? GetLetterByName(string? soundName) => Find(alphabetClips, soundName);

    public AudioClip? GetWordByName(string? soundName) => Find(wordClips, soundName);
}
