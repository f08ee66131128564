/*
 * Turns the game's sound folders into clips that can be looked up by name. Load sends each folder
 * through LoadFolder, which appends the clips the device could load to a list; the voice lines and
 * the music are then picked from temporary lists by exact name. A missing folder or unloadable
 * file is logged as a warning when a log is given, and loading goes on.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Game.Audio;

/// <summary>
/// The game's clips from Content/Audio: Effects, Letters and Words make the sound list, Voice the guide's lines,
/// Music the theme. A clip's file name without extension is its key.
/// </summary>
public sealed class AudioContent
{
    public const string MusicName = "Theme";

    public AudioScriptable SoundList { get; } = new();

    /// <summary>The male guide's lines in their fixed order: yay, sad, groan.</summary>
    public AudioClip?[] VoiceLines { get; } = new AudioClip?[3];

    /// <summary>
    /// Null when no loaded clip in the Music folder is named exactly MusicName.
    /// </summary>
    public AudioClip? Music { get; private set; }

    public static AudioContent Load(string audioFolder, IAudioDevice device, ErrorLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(device);
        var content = new AudioContent();
        LoadFolder(Path.Combine(audioFolder, "Effects"), device, log, content.SoundList.SfxClips);
        LoadFolder(Path.Combine(audioFolder, "Letters"), device, log, content.SoundList.AlphabetClips);
        LoadFolder(Path.Combine(audioFolder, "Words"), device, log, content.SoundList.WordClips);

        var voice = new List<AudioClip>();
        LoadFolder(Path.Combine(audioFolder, "Voice"), device, log, voice);
        // A line that is not found leaves null in its slot, so the others keep their indexes.
        content.VoiceLines[0] = AudioScriptable.Find(voice, "Yay");
        content.VoiceLines[1] = AudioScriptable.Find(voice, "Sad");
        content.VoiceLines[2] = AudioScriptable.Find(voice, "Groan");

        var music = new List<AudioClip>();
        LoadFolder(Path.Combine(audioFolder, "Music"), device, log, music);
        content.Music = AudioScriptable.Find(music, MusicName);
        return content;
    }

    private static void LoadFolder(string folder, IAudioDevice device, ErrorLog? log, List<AudioClip> into)
    {
        if (!Directory.Exists(folder))
        {
            log?.Warn("AudioContent", $"no sound folder {folder}");
            return;
        }

        var files = Directory.GetFiles(folder, "*.ogg");
        // GetFiles promises no order; ordinal sorting gives the same list on every machine, with
        // "B.ogg" before "a.ogg".
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            // "Yay.ogg" is loaded under "Yay"; lookups are case-sensitive, so "yay.ogg" would not
            // fill that voice slot.
            var clip = device.LoadClip(file, Path.GetFileNameWithoutExtension(file), out string? error);
            if (clip is null)
            {
                log?.Warn("AudioContent", $"could not load {file}: {error}");
                continue;
            }

            into.Add(clip);
        }
    }
}
