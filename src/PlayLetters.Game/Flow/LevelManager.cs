using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Game.Flow;

/// <summary>
/// The spine of the game (tag "LevelManager"): which mode is played, the mode roots it instantiates, the letter and
/// case the modes choose, and the two guide cats it sends reactions to.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>Mode being played: 1 Scramble, 2 FindLetter, 3 Shoot, 4 Connect, 5 Tracing; 0 for none.</summary>
    public int currentLevel;

    /// <summary>The mode-selection menu canvas.</summary>
    public Canvas _canvas = null!;

    /// <summary>The running mode's game-manager object.</summary>
    public SceneObject? currentManager;

    /// <summary>The mode roots in mode order.</summary>
    public Template[] _Elements = [];

    /// <summary>The letter picture chosen by FindLetter and Shoot.</summary>
    public Sprite? chosenLetter;

    /// <summary>The letter chosen for tracing.</summary>
    public LetterScriptable? chosenScriptableLetter;

    /// <summary>Filled by the music player when it starts; nothing reads it back.</summary>
    public static AudioSource? musicSource;

    /// <summary>Declared beside <see cref="musicSource"/>; never filled.</summary>
    public static AudioSource? soundSource;

    /// <summary>Starts false; nothing sets it.</summary>
    public bool transitionTrigger;

    /// <summary>Letter index (0..25) of the letter being traced.</summary>
    public int letterPosition;

    /// <summary>Letter case of the current game: true upper case.</summary>
    public bool isUpper;

    public SceneObject maleAnim = null!;

    public SceneObject femaleAnim = null!;

    public void LoadLevel() => Instantiate();

    public SceneObject LoadCurrentLevel() => Instantiate();

    /// <summary>Replaces the current mode root (tag "Element") with a fresh one of the same mode.</summary>
    public void ReloadLevel()
    {
        Scene.FindWithTag(GameTags.Element)?.Remove();
        Instantiate();
    }

    public void PlayPointing()
    {
        SendMale("MalePointingUI");
        SendFemale("FemalePointingUI");
    }

    public void PlayMalePointing() => SendMale("MalePointingUI");

    public void PlayFemalePointing() => SendFemale("FemalePointingUI");

    public void PlayIdle()
    {
        SendMale("MaleIdleUI");
        SendFemale("FemaleIdleUI");
    }

    public void PlayThumbsUp()
    {
        if (SendMale("MaleThumbsUpUI"))
        {
            Voice()?.PlayYayAudio();
        }

        SendFemale("FemaleThumbsUpUI");
    }

    public void PlayThumbsDown()
    {
        if (SendMale("MaleThumbsDownUI"))
        {
            Voice()?.PlayGroanAudio();
        }

        SendFemale("FemaleThumbsDownUI");
    }

    public void PlaySad()
    {
        if (SendMale("MaleSadUI"))
        {
            Voice()?.PlaySadAudio();
        }

        SendFemale("FemaleSadUI");
    }

    public void PlayCongrats()
    {
        SendMale("MaleCongratsUI");
        SendFemale("FemaleCongratsUI");
    }

    public void TurnMaleOn() => Switch(maleAnim, true);

    public void TurnMaleOff() => Switch(maleAnim, false);

    public void TurnFemaleOn() => Switch(femaleAnim, true);

    public void TurnFemaleOff() => Switch(femaleAnim, false);

    private SceneObject Instantiate()
    {
        if (currentLevel < 1 || currentLevel > _Elements.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(currentLevel), currentLevel, $"no mode root for mode {currentLevel}");
        }

        return Scene.Instantiate(_Elements[currentLevel - 1]);
    }

    private bool SendMale(string trigger) => Send(maleAnim, trigger);

    private bool SendFemale(string trigger) => Send(femaleAnim, trigger);

    /// <summary>Only a guide whose own active flag is set gets the trigger.</summary>
    private static bool Send(SceneObject guide, string trigger)
    {
        if (!guide.ActiveSelf)
        {
            return false;
        }

        guide.GetComponent<Animator>()?.SetTrigger(trigger);
        return true;
    }

    private AnimationsSounds? Voice() => maleAnim.GetComponent<AnimationsSounds>();

    private static void Switch(SceneObject guide, bool on)
    {
        if (guide.ActiveSelf != on)
        {
            guide.SetActive(on);
        }
    }
}
