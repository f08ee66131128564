using PlayLetters.Engine.Audio;
using Raylib_cs;

namespace PlayLetters.Desktop.Audio;

/// <summary>
/// The sound card through Raylib: Ogg Vorbis and WAV. Short clips are decoded once and overlap through sound
/// aliases (a small pool per clip, the oldest voice giving way when it is full); long clips and looping plays
/// are streams, refilled every frame by <see cref="Update"/>.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const int MaxVoicesPerClip = 8;

    /// <summary>Files above this size (music) are streamed instead of decoded whole.</summary>
    public const long StreamAboveBytes = 1024 * 1024;

    /// <summary>Frames of a stream's buffer: about 90 ms at the device's rate.</summary>
    public const int StreamBufferFrames = 4096;

    private readonly List<RaylibClip> _clips = [];
    private readonly List<RaylibVoice> _streams = [];
    private readonly Dictionary<int, RaylibVoice> _voices = [];
    private readonly TextWriter _log;
    private int _nextId = 1;
    private long _order;

    private RaylibAudioDevice(TextWriter log)
    {
        _log = log;
    }

    /// <summary>Opens the sound card; without one, a silent device (one warning on <paramref name="log"/>).</summary>
    public static IAudioDevice Open(TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // Raylib's own lines and ALSA's would say the same thing many times over.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        StandardErrorMute.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            // Streams are fed from the frame loop. A buffer of about 90 ms carries the music through a frame that
            // waits for a new screen's art or a slow frame of a software GL; the default ran dry within 20 ms.
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            return new RaylibAudioDevice(log);
        }

        log.WriteLine("warning: no sound device could be opened; the game runs silently");
        return new RecordingAudioDevice { Recording = false };
    }

    public AudioClip? LoadClip(string path, string name, out string? error)
    {
        error = null;
        if (!File.Exists(path))
        {
            error = "no such file";
            return null;
        }

        // Only the header is read now: decoding every clip before the first frame would hold up the start.
        // A short clip is decoded the first time it plays.
        if (!AudioFileInfo.TryReadDuration(path, out float duration))
        {
            error = "not an Ogg Vorbis or WAV file";
            return null;
        }

        bool streamed = new FileInfo(path).Length > StreamAboveBytes;
        var clip = new RaylibClip(path, streamed);
        _clips.Add(clip);
        return new AudioClip(name, duration, clip);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Handle is not RaylibClip c || c.Failed || !_clips.Contains(c))
        {
            return 0;
        }

        var voice = loop || c.Streamed ? TakeStream(c) : TakeAlias(c);
        if (voice is null)
        {
            return 0;
        }

        if (voice.Id != 0)
        {
            _voices.Remove(voice.Id);
        }

        voice.Id = _nextId++;
        voice.StartedOrder = _order++;
        _voices[voice.Id] = voice;
        voice.Start(Math.Clamp(volume, 0f, 1f), loop);
        return voice.Id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v) && v.Id == voice)
        {
            v.Stop();
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.Id == voice && v.IsPlaying;

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Id == voice)
        {
            v.SetVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Update(double time)
    {
        for (int i = 0; i < _streams.Count; i++)
        {
            var s = _streams[i];
            if (s.Id != 0)
            {
                Raylib.UpdateMusicStream(s.Music);
            }
        }
    }

    public void Dispose()
    {
        foreach (var clip in _clips)
        {
            foreach (var v in clip.Voices)
            {
                if (v.IsStream)
                {
                    Raylib.UnloadMusicStream(v.Music);
                }
                else if (v.OwnsSound)
                {
                    Raylib.UnloadSoundAlias(v.Sound);
                }
            }

            if (clip.IsDecoded)
            {
                Raylib.UnloadSound(clip.Sound);
            }
        }

        _clips.Clear();
        _streams.Clear();
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private RaylibVoice? TakeAlias(RaylibClip c)
    {
        RaylibVoice? oldest = null;
        foreach (var v in c.Voices)
        {
            if (v.IsStream)
            {
                continue;
            }

            if (!v.IsPlaying)
            {
                return v;
            }

            if (oldest is null || v.StartedOrder < oldest.StartedOrder)
            {
                oldest = v;
            }
        }

        if (!c.IsDecoded && !c.Decode())
        {
            Fail(c);
            return null;
        }

        if (c.Voices.Count < MaxVoicesPerClip)
        {
            // The first voice plays the clip's own sound; later ones share its samples through aliases.
            bool first = c.Voices.Count == 0;
            var voice = new RaylibVoice(first ? c.Sound : Raylib.LoadSoundAlias(c.Sound), ownsSound: !first);
            c.Voices.Add(voice);
            return voice;
        }

        return oldest;
    }

    /// <summary>A clip whose header read fine but whose sound does not decode stays silent, without reading the file
    /// again on every play.</summary>
    private void Fail(RaylibClip c)
    {
        c.Failed = true;
        _log.WriteLine($"warning: the sound {c.Path} cannot be decoded; it stays silent");
    }

    private RaylibVoice? TakeStream(RaylibClip c)
    {
        foreach (var v in c.Voices)
        {
            if (v.IsStream && !v.IsPlaying)
            {
                return v;
            }
        }

        var music = Raylib.LoadMusicStream(c.Path);
        if (!Raylib.IsMusicValid(music))
        {
            Fail(c);
            return null;
        }

        var voice = new RaylibVoice(music);
        c.Voices.Add(voice);
        _streams.Add(voice);
        return voice;
    }
}
