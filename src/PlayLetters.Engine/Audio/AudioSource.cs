using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Audio;

/// <summary>
/// A player of clips on a scene object, through the scene's <see cref="IAudioDevice"/> service. Its own clip plays
/// with <see cref="Play"/> (from the start, cutting off what the clip was playing) or <see cref="PlayDelayed"/>;
/// <see cref="PlayOneShot"/> sounds on top of whatever plays. Every call is safe when the scene has no device.
/// Deactivating the object stops everything it plays, and a source that is not active and enabled starts nothing
/// (nothing would ever stop it). Each play and stop is traced as a "sound" event.
/// </summary>
public sealed class AudioSource : Component
{
    private const int MaxOneShots = 16;

    private int[] _oneShots = new int[MaxOneShots];
    private float[] _oneShotScales = new float[MaxOneShots];
    private int _oneShotCount;
    private int _voice;
    private float _volume = 1f;
    private bool _mute;
    private float _gain = 1f;
    private double _delayedStart = -1;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; applies at once to what the source is playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyVolumes();
        }
    }

    /// <summary>Silences the source without stopping it: its clips go on playing unheard.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>
    /// 0..1, a passing level on top of <see cref="Volume"/> (music ducked under speech, say): it applies at once to
    /// what plays and leaves <see cref="Volume"/>, the player's set level, alone.
    /// </summary>
    public float Gain
    {
        get => _gain;
        set
        {
            float gain = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (gain != _gain)
            {
                _gain = gain;
                ApplyVolumes();
            }
        }
    }

    /// <summary>The own clip starts again when it ends (read at each play).</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the own clip when the object becomes active, as a music player does.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>The own clip is playing, or waiting to start after <see cref="PlayDelayed"/>.</summary>
    public bool IsPlaying => _delayedStart >= 0 || (_voice != 0 && Device is { } d && d.IsPlaying(_voice));

    /// <summary>Something is heard from this source now: its own clip (not one still waiting to start) or a one-shot.</summary>
    public bool IsSounding => (_voice != 0 && Device is { } d && d.IsPlaying(_voice)) || OneShotCount > 0;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount
    {
        get
        {
            PruneOneShots();
            return _oneShotCount;
        }
    }

    private IAudioDevice? Device => Scene.Services.Get<IAudioDevice>();

    /// <summary>Plays the own clip from its start; whatever the clip was playing is cut off. One-shots go on.</summary>
    public void Play()
    {
        CancelDelayed();
        StopVoice();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        TraceSound(Clip.Name, "play");
        _voice = Device?.Play(Clip, EffectiveVolume(1f), Loop) ?? 0;
    }

    /// <summary>Cuts off the own clip now and plays it from its start after <paramref name="seconds"/> of scene time.</summary>
    public void PlayDelayed(float seconds)
    {
        StopVoice();
        if (Clip is null || !IsActiveAndEnabled)
        {
            CancelDelayed();
            return;
        }

        float delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        TraceSound(Clip.Name, "delayed");
        _delayedStart = Scene.Time.TotalTime + delay;
        if (delay == 0f)
        {
            StartDelayed();
        }
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source plays, at Volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        TraceSound(clip.Name, "oneshot");
        var device = Device;
        if (device is null)
        {
            return;
        }

        PruneOneShots();
        if (_oneShotCount == MaxOneShots)
        {
            // The oldest one-shot makes room; a child tapping wildly never piles up voices without end.
            device.Stop(_oneShots[0]);
            RemoveOneShotAt(0);
        }

        int voice = device.Play(clip, EffectiveVolume(scale), false);
        if (voice != 0)
        {
            _oneShots[_oneShotCount] = voice;
            _oneShotScales[_oneShotCount] = scale;
            _oneShotCount++;
        }
    }

    /// <summary>Stops the own clip, a pending delayed play and every one-shot.</summary>
    public void Stop()
    {
        if (_delayedStart < 0 && _voice == 0 && _oneShotCount == 0)
        {
            return;
        }

        CancelDelayed();
        StopVoice();
        var device = Device;
        for (int i = 0; i < _oneShotCount; i++)
        {
            device?.Stop(_oneShots[i]);
        }

        _oneShotCount = 0;
        TraceSound(Clip?.Name ?? string.Empty, "stop");
    }

    protected internal override void OnActivate()
    {
        if (PlayOnActivate)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        if (_delayedStart >= 0 && Scene.Time.TotalTime >= _delayedStart - 1e-9)
        {
            StartDelayed();
        }

        PruneOneShots();
    }

    protected internal override void OnDeactivate() => Stop();

    protected internal override void OnCopied(Component original)
    {
        // A copy plays nothing yet and must not share the original's voice lists.
        _oneShots = new int[MaxOneShots];
        _oneShotScales = new float[MaxOneShots];
        _voice = 0;
        _oneShotCount = 0;
        _delayedStart = -1;
    }

    private void StartDelayed()
    {
        _delayedStart = -1;
        if (Clip is not null)
        {
            _voice = Device?.Play(Clip, EffectiveVolume(1f), Loop) ?? 0;
        }
    }

    private void CancelDelayed() => _delayedStart = -1;

    private void StopVoice()
    {
        if (_voice != 0)
        {
            Device?.Stop(_voice);
            _voice = 0;
        }
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * _gain * scale;

    private void ApplyVolumes()
    {
        // Voices exist only once the source is on an object, so a source set up before it is added stays quiet here.
        if (_voice == 0 && _oneShotCount == 0)
        {
            return;
        }

        var device = Device;
        if (device is null)
        {
            return;
        }

        if (_voice != 0)
        {
            device.SetVolume(_voice, EffectiveVolume(1f));
        }

        for (int i = 0; i < _oneShotCount; i++)
        {
            device.SetVolume(_oneShots[i], EffectiveVolume(_oneShotScales[i]));
        }
    }

    private void PruneOneShots()
    {
        if (_oneShotCount == 0)
        {
            return;
        }

        var device = Device;
        for (int i = _oneShotCount - 1; i >= 0; i--)
        {
            if (device is null || !device.IsPlaying(_oneShots[i]))
            {
                RemoveOneShotAt(i);
            }
        }
    }

    private void RemoveOneShotAt(int index)
    {
        for (int i = index + 1; i < _oneShotCount; i++)
        {
            _oneShots[i - 1] = _oneShots[i];
            _oneShotScales[i - 1] = _oneShotScales[i];
        }

        _oneShotCount--;
    }

    private void TraceSound(string clip, string how) => Scene.Trace.Write("sound", "source", Name, "clip", clip, "how", how);
}
