using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Game.Flow;

/// <summary>
/// The one way into a mode, the one way out of it and the one way to start it afresh. A mode's root and whatever
/// it made outside the root through <see cref="InstantiateForMode"/> belong to the mode: leaving or restarting ends
/// their tweens and routines at once (so no completion step of the old game runs) and removes them. Nothing else
/// is touched: a start-scene panel that is tweening keeps its tweens. Speech still sounding stops with the mode.
/// </summary>
public sealed partial class LevelManager
{
    private readonly List<SceneObject> _modeObjects = [];

    /// <summary>The modes in menu order; the roots in <see cref="Elements"/> are made from them.</summary>
    public IReadOnlyList<ModeRow> Modes { get; set; } = [];

    /// <summary>The row of the mode being played, or null at the menu.</summary>
    public ModeRow? CurrentMode => CurrentRoot is not null && CurrentLevel >= 1 && CurrentLevel <= Modes.Count ? Modes[CurrentLevel - 1] : null;

    /// <summary>The live mode root, or null at the menu.</summary>
    public SceneObject? CurrentRoot { get; private set; }

    /// <summary>The transition panel's animator, given by the start scene.</summary>
    public Animator? TransitionAnimator { get; set; }

    /// <summary>Objects the running mode made outside its root that have not gone yet.</summary>
    public int ModeObjectCount
    {
        get
        {
            int n = 0;
            foreach (var o in _modeObjects)
            {
                if (!o.IsRemoved && !o.IsMarkedForRemoval)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The row with this number, or null.</summary>
    public ModeRow? ModeByNumber(int number) => number >= 1 && number <= Modes.Count ? Modes[number - 1] : null;

    /// <summary>Makes <paramref name="template"/> at the top level as part of the running mode: it leaves with it.</summary>
    public SceneObject InstantiateForMode(Template template, System.Numerics.Vector3? position = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var made = Scene.Instantiate(template, position: position);
        ForgetGone();
        _modeObjects.Add(made);
        return made;
    }

    /// <summary>Applies what the row asks of the guides and the case, then makes its root.</summary>
    public SceneObject EnterMode(ModeRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        CurrentLevel = row.Number;
        if (row.GuidesOnAtStart)
        {
            TurnMaleOn();
            TurnFemaleOn();
        }

        if (row.UpperCaseAtStart)
        {
            IsUpper = true;
        }

        return MakeRoot();
    }

    /// <summary>
    /// Leaves the running mode for the menu: the mode ends (see the class note), the menu and the scrolling scenery
    /// come back and, unless told otherwise, the guides leave and the transition plays. The pause's ways home keep
    /// <see cref="CurrentLevel"/> as it was (the next mode overwrites it); the end panels' back buttons clear it.
    /// </summary>
    public void LeaveMode(bool guidesOff = true, bool transition = true, bool keepLevel = false)
    {
        EndMode();
        if (!keepLevel)
        {
            CurrentLevel = 0;
        }

        MenuCanvas.SceneObject.SetActive(true);
        if (transition)
        {
            TransitionAnimator?.SetTrigger(Flow.Transition.TriggerName);
        }

        if (guidesOff)
        {
            TurnMaleOff();
            TurnFemaleOff();
        }

        MenuReturn.ResumeBackground(Scene);
    }

    /// <summary>Ends the running mode and makes a fresh root of the same mode; the case and the guides stay.</summary>
    public SceneObject RestartMode()
    {
        if (CurrentMode is null)
        {
            throw new InvalidOperationException("no mode is running to restart");
        }

        EndMode();
        return MakeRoot();
    }

    private SceneObject MakeRoot()
    {
        var row = ModeByNumber(CurrentLevel) ?? throw new ArgumentOutOfRangeException(nameof(CurrentLevel), CurrentLevel, $"no mode root for mode {CurrentLevel}");
        CurrentRoot = Scene.Instantiate(Elements[row.Number - 1]);
        return CurrentRoot;
    }

    private void EndMode()
    {
        // A game left while paused leaves no pause panel over the menu.
        if (Scene.Services.Get<UI.PauseOnClick>() is { IsPaused: true } pause)
        {
            pause.Resume();
        }

        // No letter or word of the old game goes on over the menu or the next game.
        Game.Audio.AudioManager.Of(Scene)?.StopSpeech();
        if (CurrentRoot is { } root)
        {
            End(root);
            CurrentRoot = null;
        }

        foreach (var o in _modeObjects)
        {
            End(o);
        }

        _modeObjects.Clear();
        CurrentManager = null;
    }

    private void End(SceneObject o)
    {
        if (o.IsRemoved)
        {
            return;
        }

        Scene.KillTweensOf(o);
        Scene.Routines.StopAllUnder(o);
        o.Remove();
    }

    private void ForgetGone() => _modeObjects.RemoveAll(static o => o.IsRemoved);
}
