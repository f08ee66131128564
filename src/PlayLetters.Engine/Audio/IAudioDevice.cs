namespace PlayLetters.Engine.Audio;

/// <summary>
/// The sound output behind every <see cref="AudioSource"/>: the desktop's sound card, or a recorder for headless
/// runs. A voice is one playing instance of a clip, named by a positive id; 0 means "nothing was started".
/// Implementations never throw for a clip, voice or volume they do not know: they ignore it.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Loads a clip (Ogg Vorbis or WAV); null, with the reason in <paramref name="error"/>, if it cannot.</summary>
    AudioClip? LoadClip(string path, string name, out string? error);

    /// <summary>Starts the clip from its beginning; returns the new voice, or 0 when it could not play.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame, early, with the scene time in seconds (streams refill, finished voices end).</summary>
    void Update(double time);
}
