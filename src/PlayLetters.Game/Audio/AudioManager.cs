using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Audio;

/// <summary>
/// Plays effects, letters and words by name on the effects player and holds the music player. One live instance per
/// scene, reached through the scene's services (<see cref="Of"/>) or handed by a builder; a second one removes itself. It holds the one
/// sound switch: every effect, letter, word, voice line and click goes through a play operation here, and none plays
/// while the parent has switched sound off ("SFXVolume" at 0), whoever asks. Letters and words are spoken on a
/// player of their own, so leaving a game can silence them without cutting off the click that left it, and the music
/// ducks only under speech. How lines take their turns is told in AudioManager.Voice.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const float MusicOnVolume = 0.5f;
    public const float SfxOnVolume = 1f;

    public required AudioSource MusicSource { get; set; }

    public required AudioSource SfxSource { get; set; }

    /// <summary>The speech player: spoken letters and words. It follows the sound switch as the effects player does.</summary>
    public required AudioSource SpeechSource { get; set; }

    public AudioScriptable SoundList { get; set; } = new();

    /// <summary>Declared clip array; the lookups use <see cref="SoundList"/>.</summary>
    public AudioClip[] Sounds { get; set; } = [];

    /// <summary>The scene's audio manager, or null in a scene without one (sound is optional everywhere).</summary>
    public static AudioManager? Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Services.Get<AudioManager>() is { State: not ComponentState.Removed } live ? live : null;
    }

    /// <summary>This manager is the one its scene serves.</summary>
    private bool IsServed => Scene.Services.Get<AudioManager>() == this;

    protected override void OnCreate()
    {
        if (Of(Scene) is { } live && live != this && !live.SceneObject.IsRemoved)
        {
            SceneObject.Remove();
            return;
        }

        Scene.Services.Set(this);
    }

    protected override void OnFirstFrame()
    {
        if (!IsServed)
        {
            return;
        }
        var prefs = GamePreferences.Of(Scene);
        SfxSource.Volume = prefs.GetFloat(GamePreferences.SfxVolume, SfxOnVolume);
        SpeechSource.Volume = SfxSource.Volume;
        MusicSource.Volume = prefs.GetFloat(GamePreferences.MusicVolume, MusicOnVolume);
    }

    /// <summary>The sound switch: effects, letters, words, voice lines and clicks play only while it is on.</summary>
    public bool SoundIsOn => GamePreferences.SoundIsOn(Scene);

    public void PlaySound(string sound) => PlayOneShot(SfxSource, GetSoundByName(sound));

    /// <summary>Plays <paramref name="source"/>'s own clip, a mode's effect, through the sound switch.</summary>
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
        bool turnOff = sfx.Volume > 0f;
        sfx.Volume = turnOff ? 0f : isMusic ? MusicOnVolume : SfxOnVolume;
        if (!turnOff)
        {
            // Music muted at start-up by a stored "off" is heard again once it is switched on.
            sfx.Mute = false;
        }

        if (sfx == SfxSource)
        {
            SpeechSource.Volume = sfx.Volume;
        }

        prefs.SetFloat(key, sfx.Volume);
        prefs.Save();
        return turnOff;
    }

    public static bool CheckStateSFX(AudioSource sfx)
    {
        ArgumentNullException.ThrowIfNull(sfx);
        return sfx.Volume > 0f;
    }

    public bool MuteMusic() => MuteUnmuteSounds(MusicSource);

    public bool MuteSFX() => MuteUnmuteSounds(SfxSource);
}
