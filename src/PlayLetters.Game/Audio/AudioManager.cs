using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>
/// Plays effects, letters and words by name on the effects player and holds the music player. One live instance,
/// reached through <see cref="instance"/>; a second one removes itself. Its play operations have no sound gate:
/// callers check "SFXVolume" first.
/// </summary>
public sealed class AudioManager : Component
{
    public const float MusicOnVolume = 0.5f;
    public const float SfxOnVolume = 1f;

    /// <summary>The live audio manager of the running scene.</summary>
    public static AudioManager? instance;

    public AudioSource musicSource = null!;

    public AudioSource sfxSource = null!;

    public AudioScriptable soundList = new();

    /// <summary>Declared clip array; the lookups use <see cref="soundList"/>.</summary>
    public AudioClip[] sounds = [];

    /// <summary>The slot's manager belongs to this running scene and has not been removed.</summary>
    public static bool HasLive(Scene scene) =>
        instance is { State: not ComponentState.Removed } live && !live.SceneObject.IsRemoved && live.Scene == scene;

    protected override void OnCreate()
    {
        if (HasLive(Scene) && instance != this)
        {
            SceneObject.Remove();
            return;
        }

        instance = this;
    }

    protected override void OnFirstFrame()
    {
        var prefs = GamePreferences.Of(Scene);
        sfxSource.Volume = prefs.GetFloat(GamePreferences.SfxVolume, SfxOnVolume);
        musicSource.Volume = prefs.GetFloat(GamePreferences.MusicVolume, MusicOnVolume);
    }

    protected override void OnRemove()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void PlaySound(string sound) => sfxSource.PlayOneShot(GetSoundByName(sound));

    public void PlayLetter(string sound) => sfxSource.PlayOneShot(GetLetterByName(sound));

    public void PlayWord(string sound) => sfxSource.PlayOneShot(GetWordByName(sound));

    /// <summary>Makes the word the effects player's own clip and starts it after <paramref name="delay"/> seconds.</summary>
    public void PlayWordDelay(string sound, float delay)
    {
        var clip = GetWordByName(sound);
        if (clip is null)
        {
            return;
        }

        sfxSource.Clip = clip;
        sfxSource.PlayDelayed(delay);
    }

    public AudioClip? GetSoundByName(string? soundName) => soundList.GetSoundByName(soundName);

    public AudioClip? GetLetterByName(string? soundName) => soundList.GetLetterByName(soundName);

    public AudioClip? GetWordByName(string? soundName) => soundList.GetWordByName(soundName);

    /// <summary>Toggles a player and stores the choice; true when it has just been turned off.</summary>
    public bool MuteUnmuteSounds(AudioSource sfx)
    {
        ArgumentNullException.ThrowIfNull(sfx);
        var prefs = GamePreferences.Of(Scene);
        bool isMusic = sfx == musicSource;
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

    public bool MuteMusic() => MuteUnmuteSounds(musicSource);

    public bool MuteSFX() => MuteUnmuteSounds(sfxSource);
}
