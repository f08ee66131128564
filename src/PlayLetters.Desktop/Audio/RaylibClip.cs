using Raylib_cs;

namespace PlayLetters.Desktop.Audio;

/// <summary>
/// A clip as the Raylib device holds it: short clips decoded in memory with a pool of aliases (one per overlapping
/// voice), long ones and looping plays as streams.
/// </summary>
internal sealed class RaylibClip(string path, Sound sound, bool streamed)
{
    public string Path { get; } = path;

    /// <summary>The decoded sound; unset for a streamed clip.</summary>
    public Sound Sound { get; } = sound;

    public bool Streamed { get; } = streamed;

    /// <summary>Voices made for this clip so far, reused when idle.</summary>
    public List<RaylibVoice> Voices { get; } = [];
}
