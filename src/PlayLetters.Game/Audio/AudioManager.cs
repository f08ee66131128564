using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>
/// Plays effects, letters and words by name on the effects player and holds the music player. One live instance,
/// reached through <see cref="Instance"/> and the scene's services; a second one removes itself. It holds the one
/// sound switch: every effect, letter, word, voice line and click goes through a play operation here, and none plays
/// while the parent has switched sound off ("SFXVolume" at 0), whoever asks.
/// </summary>
public sealed class AudioManager : Component
{
    public const float MusicOnVolume = 0.5f;
    public const float SfxOnVolume = 1f;

    /// <summary>The live audio manager of the running scene.</summary>
    public static AudioManager? Instance;

    public AudioSource MusicSource { get; set; } = null!;

    public AudioSource SfxSource { get; set; } = null!;

    public AudioScriptable SoundList { get; set; } = new();

    /// <summary>Declared clip array; the lookups use <see cref="SoundList"/>.</summary>
    public AudioClip[] Sounds { get; set; } = [];

    /// <summary>The scene's audio manager, or null in a scene without one (sound is optional everywhere).</summary>
    public static AudioManager? Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Services.Get<AudioManager>() is { State: not ComponentState.Removed } live ? live : null;
    }

    /// <summary>The slot's manager belongs to this running scene and has not been removed.</summary>
    public static bool HasLive(Scene scene) =>
        Instance is { State: not ComponentState.Removed } live && !live.SceneObject.IsRemoved && live.Scene == scene;

    protected override void OnCreate()
    {
        if (HasLive(Scene) && Instance != this)
        {
            SceneObject.Remove();
            return;
        }

        Instance = this;
        Scene.Services.Set(this);
    }

    protected override void OnFirstFrame()
    {
        var prefs = GamePreferences.Of(Scene);
        SfxSource.Volume = prefs.GetFloat(GamePreferences.SfxVolume, SfxOnVolume);
        MusicSource.Volume = prefs.GetFloat(GamePreferences.MusicVolume, MusicOnVolume);
    }

    protected override void OnRemove()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The sound switch: effects, letters, words, voice lines and clicks play only while it is on.</summary>
    public bool SoundIsOn => GamePreferences.SoundIsOn(Scene);

    public void PlaySound(string sound) => PlayOneShot(SfxSource, GetSoundByName(sound));

    public void PlayLetter(string sound) => PlayOneShot(SfxSource, GetLetterByName(sound));

    public void PlayWord(string sound) => PlayOneShot(SfxSource, GetWordByName(sound));

    /// <summary>Plays <paramref name="source"/>'s own clip, a mode's or a guide's, through the sound switch.</summary>
    public void Play(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (SoundIsOn)
        {
            source.Play();
        }
    }

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/>, through the sound switch.</summary>
    public void PlayOneShot(AudioSource source, AudioClip? clip)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (SoundIsOn && clip is not null)
        {
            source.PlayOneShot(clip);
        }
    }

    /// <summary>Makes the word the effects player's own clip and starts it after <paramref name="delay"/> seconds.</summary>
    public void PlayWordDelay(string sound, float delay)
    {
        var clip = GetWordByName(sound);
        if (clip is null || !SoundIsOn)
        {
            return;
        }

        SfxSource.Clip = clip;
        SfxSource.PlayDelayed(delay);
    }

    public AudioClip? GetSoundByName(string? soundName) => SoundList.GetSoundByName(soundName);

    public AudioClip? GetLetterByName(string? soundName) => SoundList.GetLetterByName(soundName);

    public AudioClip? GetWordByName(string? soundName) => SoundList.GetWordByName(soundName);

    /// <summary>Toggles a player and stores the choice; true when it has just been turned off.</summary>
    public bool MuteUnmuteSounds(AudioSource sfx)
    {
        ArgumentNullException.ThrowIfNull(sfx);
        var prefs = GamePreferences.Of(Scene);
        bool isMusic = sfx == MusicSource;
        string key = isMusic ? GamePreferences.MusicVolume : GamePreferences.SfxVolume;
        if (sfx.Volume > 0f)
        {
            sfx.Volume = 0f;
            prefs.SetFloat(key, 0f);
            prefs.Save();
            return true;
        }

        sfx.Volume = isMusic ? MusicOnVolume : SfxOnVolume;
        prefs.SetFloat(key, sfx.Volume);
        prefs.Save();
        return false;
    }

    public static bool CheckStateSFX(AudioSource sfx)
    {
        ArgumentNullException.ThrowIfNull(sfx);
        return sfx.Volume > 0f;
    }

    public bool MuteMusic() => MuteUnmuteSounds(MusicSource);

    public bool MuteSFX() => MuteUnmuteSounds(SfxSource);
}
