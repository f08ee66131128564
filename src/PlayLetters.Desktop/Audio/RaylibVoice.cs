using Raylib_cs;

namespace PlayLetters.Desktop.Audio;

/// <summary>One playable slot of a clip: an alias of its sound, or a music stream. <see cref="Id"/> is the voice it plays now.</summary>
internal sealed class RaylibVoice
{
    public RaylibVoice(Sound alias, bool ownsSound)
    {
        Sound = alias;
        OwnsSound = ownsSound;
    }

    public RaylibVoice(Music stream)
    {
        Music = stream;
        IsStream = true;
    }

    public Sound Sound { get; }

    /// <summary>Passed by value to every stream call, so its looping flag lives here.</summary>
    public Music Music { get; private set; }

    public bool IsStream { get; }

    /// <summary>An alias (freed with UnloadSoundAlias), not the clip's own sound.</summary>
    public bool OwnsSound { get; }

    public int Id { get; set; }

    public long StartedOrder { get; set; }

    public bool Looping { get; set; }

    public bool IsPlaying => Id != 0 && (IsStream ? Raylib.IsMusicStreamPlaying(Music) : Raylib.IsSoundPlaying(Sound));

    public void Start(float volume, bool loop)
    {
        Looping = loop;
        if (IsStream)
        {
            var music = Music;
            music.Looping = loop;
            Music = music;
            Raylib.StopMusicStream(music);
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
        }
        else
        {
            Raylib.SetSoundVolume(Sound, volume);
            Raylib.PlaySound(Sound);
        }
    }

    public void Stop()
    {
        if (IsStream)
        {
            Raylib.StopMusicStream(Music);
        }
        else
        {
            Raylib.StopSound(Sound);
        }

        Id = 0;
    }

    public void SetVolume(float volume)
    {
        if (IsStream)
        {
            Raylib.SetMusicVolume(Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(Sound, volume);
        }
    }
}
