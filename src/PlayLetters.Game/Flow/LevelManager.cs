using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Flow;

/// <summary>
/// The spine of the game (tag "LevelManager"): which mode is played, the mode roots it instantiates, the letter and
/// case the modes choose, and the two guide cats it sends reactions to.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>Mode being played: 1 Scramble, 2 FindLetter, 3 Shoot, 4 Connect, 5 Tracing; 0 for none.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>The mode-selection menu canvas.</summary>
    public Canvas MenuCanvas { get; set; } = null!;

    /// <summary>The running mode's game-manager object.</summary>
    public SceneObject? CurrentManager { get; set; }

    /// <summary>The letter picture chosen by FindLetter and Shoot.</summary>
    public Sprite? ChosenLetter { get; set; }

    /// <summary>Letter case of the current game: true upper case.</summary>
    public bool IsUpper { get; set; }

    public SceneObject MaleAnim { get; set; } = null!;

    public SceneObject FemaleAnim { get; set; } = null!;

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

    public void TurnMaleOn() => Switch(MaleAnim, true);

    public void TurnMaleOff() => Switch(MaleAnim, false);

    public void TurnFemaleOn() => Switch(FemaleAnim, true);

    public void TurnFemaleOff() => Switch(FemaleAnim, false);

    private bool SendMale(string trigger) => Send(MaleAnim, trigger);

    private bool SendFemale(string trigger) => Send(FemaleAnim, trigger);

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

    private AnimationsSounds? Voice() => MaleAnim.GetComponent<AnimationsSounds>();

    private static void Switch(SceneObject guide, bool on)
    {
        if (guide.ActiveSelf != on)
        {
            guide.SetActive(on);
        }
    }
}
