using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Flow;

/// <summary>The mode-selection menu: a mode button calls <see cref="LoadOnClick"/> with the mode's name.</summary>
public sealed class LevelSelector : Component
{
    public TransitionTrigger TransitionStarter { get; set; } = null!;

    public Canvas MenuCanvas { get; set; } = null!;

    public LevelManager LevelManager { get; set; } = null!;

    public SceneObject[] BackgroundElements { get; set; } = [];

    public AudioSource? AudioSource { get; set; }

    public Animator TransitionAnimator { get; set; } = null!;

    public CameraResolutionAdjust CameraFit { get; set; } = null!;

    private readonly List<SceneObject> _found = [];

    protected override void OnCreate()
    {
        LevelManager = Scene.FindWithTag(GameTags.Model)!.GetComponent<Model>()!.LevelManager;
        Scene.FindAllWithTag(GameTags.Background, _found);
        BackgroundElements = [.. _found];
        TransitionStarter = TransitionAnimator.SceneObject.GetComponent<TransitionTrigger>()!;
        CameraFit = Scene.MainCamera!.GetComponent<CameraResolutionAdjust>()!;
    }

    public void LoadOnClick(string? name)
    {
        switch (name)
        {
            case "Scramble":
                Start(1, guidesOn: true, upperCase: false, resetCamera: true);
                break;
            case "FindLetter":
                Start(2, guidesOn: false, upperCase: false, resetCamera: false);
                break;
            case "Shoot":
                Start(3, guidesOn: false, upperCase: false, resetCamera: false);
                break;
            case "Connect":
                Start(4, guidesOn: true, upperCase: false, resetCamera: false);
                break;
            case "Tracing":
                Start(5, guidesOn: false, upperCase: true, resetCamera: true);
                break;
            default:
                return;
        }

        foreach (var element in BackgroundElements)
        {
            element.GetComponent<BGParallax>()?.PauseScroll();
        }

        if (AudioSource is not null && GamePreferences.SoundIsOn(Scene))
        {
            AudioSource.Play();
        }

        TransitionIntoNext();
        MenuCanvas.SceneObject.SetActive(false);
    }

    public void TransitionIntoNext() => TransitionAnimator.SetTrigger(Transition.TriggerName);

    /// <summary>The mode's own steps, in the order the new mode root relies on: it already sees them at its creation.</summary>
    private void Start(int level, bool guidesOn, bool upperCase, bool resetCamera)
    {
        LevelManager.CurrentLevel = level;
        if (guidesOn)
        {
            LevelManager.TurnMaleOn();
            LevelManager.TurnFemaleOn();
        }

        if (upperCase)
        {
            LevelManager.IsUpper = true;
        }

        TransitionStarter.SetLevelLoad();
        if (resetCamera)
        {
            CameraFit.ResolutionReset();
        }
        else
        {
            CameraFit.ResolutionCheck();
        }
    }
}
