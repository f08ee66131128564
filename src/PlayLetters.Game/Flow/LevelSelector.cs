using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;

namespace PlayLetters.Game.Flow;

/// <summary>The mode-selection menu: a mode button calls <see cref="LoadOnClick"/> with the mode's name.</summary>
public sealed class LevelSelector : Component
{
    private readonly List<SceneObject> _found = [];

    public required Canvas MenuCanvas { get; set; }

    public required LevelManager LevelManager { get; set; }

    public SceneObject[] BackgroundElements { get; set; } = [];

    /// <summary>The menu's click; it lives outside the menu, which hides on the same frame.</summary>
    public AudioSource? AudioSource { get; set; }

    public required Animator TransitionAnimator { get; set; }

    public required CameraResolutionAdjust CameraFit { get; set; }

    protected override void OnCreate()
    {
        Scene.FindAllWithTag(GameTags.Background, _found);
        BackgroundElements = [.. _found];
    }

    /// <summary>Starts the mode of the table row named <paramref name="name"/>; any other name does nothing.</summary>
    public void LoadOnClick(string? name)
    {
        if (ModeTableRow(name) is not { } row)
        {
            return;
        }

        // What the row asks of guides and case comes first: the new mode root already sees it at its creation.
        LevelManager.EnterMode(row);
        if (row.Camera == ModeCamera.Reset)
        {
            CameraFit.ResolutionReset();
        }
        else
        {
            CameraFit.ResolutionCheck();
        }

        foreach (var element in BackgroundElements)
        {
            element.GetComponent<BGParallax>()?.PauseScroll();
        }

        if (AudioSource is not null)
        {
            AudioManager.Of(Scene)?.Play(AudioSource);
        }

        TransitionIntoNext();
        MenuCanvas.SceneObject.SetActive(false);
    }

    public void TransitionIntoNext() => TransitionAnimator.SetTrigger(Transition.TriggerName);

    private ModeRow? ModeTableRow(string? name)
    {
        foreach (var row in LevelManager.Modes)
        {
            if (row.Name == name)
            {
                return row;
            }
        }

        return null;
    }
}
