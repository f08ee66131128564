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

    public Canvas MenuCanvas { get; set; } = null!;

    public LevelManager LevelManager { get; set; } = null!;

    public SceneObject[] BackgroundElements { get; set; } = [];

    /// <summary>The menu's click; it lives outside the menu, which hides on the same frame.</summary>
    public AudioSource? AudioSource { get; set; }

    public Animator TransitionAnimator { get; set; } = null!;

    public CameraResolutionAdjust CameraFit { get; set; } = null!;

    protected override void OnCreate()
    {
        LevelManager = this.Service<LevelManager>();
        this.Required(MenuCanvas, nameof(MenuCanvas));
        this.Required(TransitionAnimator, nameof(TransitionAnimator));
        this.Required(CameraFit, nameof(CameraFit));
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
