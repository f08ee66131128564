using PlayLetters.Engine.Audio;

namespace PlayLetters.Game.Audio;

/// <summary>The sound list: effects, spoken letters and spoken words, each clip known by its exact name.</summary>
public sealed class AudioScriptable
{
    public List<AudioClip> SfxClips { get; set; } = [];

    public List<AudioClip> AlphabetClips { get; set; } = [];

    public List<AudioClip> WordClips { get; set; } = [];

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

    public AudioClip? GetSoundByName(string? soundName) => Find(SfxClips, soundName);

    public AudioClip? GetLetterByName(string? soundName) => Find(AlphabetClips, soundName);

    public AudioClip? GetWordByName(string? soundName) => Find(WordClips, soundName);
}
