using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Flow;

/// <summary>The mode-selection menu: a mode button calls <see cref="LoadOnClick"/> with the mode's name.</summary>
public sealed class LevelSelector : Component
{
    public SceneObject? levelManager;

    public TransitionTrigger _transitionGo = null!;

    public Canvas _canvas = null!;

    public LevelManager _levelManager = null!;

    public SceneObject[] bgElements = [];

    public AudioSource? audioSource;

    public Animator transition = null!;

    public bool transitionOver;

    public CameraResolutionAdjust cam = null!;

    private readonly List<SceneObject> _found = [];

    protected override void OnCreate()
    {
        _levelManager = Scene.FindWithTag(GameTags.Model)!.GetComponent<Model>()!.levelManager;
        Scene.FindAllWithTag(GameTags.Background, _found);
        bgElements = [.. _found];
        _transitionGo = transition.SceneObject.GetComponent<TransitionTrigger>()!;
        cam = Scene.MainCamera!.GetComponent<CameraResolutionAdjust>()!;
    }

    protected override void OnFrame()
    {
        transitionOver = _levelManager.transitionTrigger;
        if (transitionOver)
        {
            _levelManager.LoadLevel();
        }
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

        foreach (var element in bgElements)
        {
            element.GetComponent<BGParallax>()?.PauseScroll();
        }

        if (audioSource is not null && GamePreferences.SoundIsOn(Scene))
        {
            audioSource.Play();
        }

        TransitionIntoNext();
        _canvas.SceneObject.SetActive(false);
    }

    public void TransitionIntoNext() => transition.SetTrigger(Transition.TriggerName);

    /// <summary>The mode's own steps, in the order the new mode root relies on: it already sees them at its creation.</summary>
    private void Start(int level, bool guidesOn, bool upperCase, bool resetCamera)
    {
        _levelManager.currentLevel = level;
        if (guidesOn)
        {
            _levelManager.TurnMaleOn();
            _levelManager.TurnFemaleOn();
        }

        if (upperCase)
        {
            _levelManager.isUpper = true;
        }

        _transitionGo.SetLevelLoad();
        if (resetCamera)
        {
            cam.ResolutionReset();
        }
        else
        {
            cam.ResolutionCheck();
        }
    }
}
