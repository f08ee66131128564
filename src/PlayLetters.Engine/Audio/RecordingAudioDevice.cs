namespace PlayLetters.Engine.Audio;

/// <summary>
/// A silent device for headless runs, tests and machines without a sound card. It records every call and lets
/// each voice play for its clip's length in scene time, so <see cref="IsPlaying"/> ends when the sound would have;
/// a looping voice and a clip of unknown length play until stopped.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public const int MaxRecorded = 10_000;

    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<AudioDeviceCall> _calls = [];
    private readonly List<int> _ended = [];
    private int _nextVoice = 1;
    private double _now;

    /// <summary>Calls so far, oldest first (at most <see cref="MaxRecorded"/>; older ones are dropped).</summary>
    public IReadOnlyList<AudioDeviceCall> Calls => _calls;

    /// <summary>Whether calls are kept; a long headless run can switch it off.</summary>
    public bool Recording { get; set; } = true;

    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var (id, _) in _voices)
            {
                if (IsPlaying(id))
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the clips of the voices playing now and returns how many.</summary>
    public int PlayingClips(List<AudioClip> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var (id, v) in _voices)
        {
            if (IsPlaying(id))
            {
                into.Add(v.Clip);
            }
        }

        return into.Count;
    }

    public AudioClip? LoadClip(string path, string name, out string? error)
    {
        if (!File.Exists(path))
        {
            error = "no such file";
            return null;
        }

        error = null;
        float duration = AudioFileInfo.TryReadDuration(path, out float seconds) ? seconds : 0f;
        Record("load", name, 0, 0f, false);
        return new AudioClip(name, duration);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = _nextVoice++;
        double end = loop || clip.Duration <= 0f ? double.PositiveInfinity : _now + clip.Duration;
        _voices[id] = new Voice(clip, volume, end);
        Record("play", clip.Name, id, volume, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Record("stop", v.Clip.Name, voice, v.Volume, false);
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && _now < v.End;

    /// <summary>The volume a voice plays at now, or null when it is not playing.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _voices[voice].Volume : null;

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            _voices[voice] = v with { Volume = volume };
            Record("volume", v.Clip.Name, voice, volume, false);
        }
    }

    public void Update(double time)
    {
        _now = time;
        foreach (var (id, v) in _voices)
        {
            if (time >= v.End)
            {
                _ended.Add(id);
            }
        }

        for (int i = 0; i < _ended.Count; i++)
        {
            _voices.Remove(_ended[i]);
        }

        _ended.Clear();
    }

    public void ClearCalls() => _calls.Clear();

    private void Record(string kind, string? clip, int voice, float volume, bool loop)
    {
        if (!Recording)
        {
            return;
        }

        if (_calls.Count == MaxRecorded)
        {
            _calls.RemoveAt(0);
        }

        _calls.Add(new AudioDeviceCall(kind, clip, voice, volume, loop, _now));
    }

    private readonly record struct Voice(AudioClip Clip, float Volume, double End);
}
