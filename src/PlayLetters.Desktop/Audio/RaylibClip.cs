using Raylib_cs;

namespace PlayLetters.Desktop.Audio;

/// <summary>
/// A clip as the Raylib device holds it: short clips decoded in memory with a pool of aliases (one per overlapping
/// voice), long ones and looping plays as streams.
/// </summary>
internal sealed class RaylibClip(string path, bool streamed)
{
    public string Path { get; } = path;

    /// <summary>The decoded sound, once <see cref="Decode"/> ran; unset for a streamed clip.</summary>
    public Sound Sound { get; private set; }

    public bool IsDecoded { get; private set; }

    /// <summary>Raylib could not decode the file when it was first played; it is not tried again.</summary>
    public bool Failed { get; set; }

    /// <summary>Decodes the whole clip into memory; false when Raylib cannot read it.</summary>
    public bool Decode()
    {
        var sound = Raylib.LoadSound(Path);
        if (!Raylib.IsSoundValid(sound))
        {
            return false;
        }

        Sound = sound;
        IsDecoded = true;
        return true;
    }

    public bool Streamed { get; } = streamed;

    /// <summary>Voices made for this clip so far, reused when idle.</summary>
    public List<RaylibVoice> Voices { get; } = [];
}
