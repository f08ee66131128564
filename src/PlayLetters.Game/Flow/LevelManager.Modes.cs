using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Game.Flow;

/// <summary>
/// The one way into a mode, the one way out of it and the one way to start it afresh. The running mode is a
/// <see cref="GameMode"/> made from its row: entering makes its root, leaving or restarting tells its
/// <see cref="IModeLeaving"/> parts and then ends what it owns (see <see cref="GameMode"/>). Nothing else is touched:
/// a start-scene panel that is tweening keeps its tweens. Speech still sounding stops with the mode.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>The modes in menu order; <see cref="GameModes"/> holds the mode each row makes.</summary>
    public IReadOnlyList<ModeRow> Modes { get; set; } = [];

    /// <summary>One mode per row of <see cref="Modes"/>, in the same order, made by the start scene.</summary>
    public GameMode[] GameModes { get; set; } = [];

    /// <summary>The mode being played, or null at the menu.</summary>
    public GameMode? Running { get; private set; }

    /// <summary>The row of the mode being played, or null at the menu.</summary>
    public ModeRow? CurrentMode => Running?.Row;

    /// <summary>The live mode root, or null at the menu.</summary>
    public SceneObject? CurrentRoot => Running?.Root;

    /// <summary>The transition panel's animator, given by the start scene.</summary>
    public Animator? TransitionAnimator { get; set; }

    /// <summary>Objects the running mode made outside its root that have not gone yet.</summary>
    public int ModeObjectCount => Running?.OwnedCount ?? 0;

    /// <summary>The row with this number, or null.</summary>
    public ModeRow? ModeByNumber(int number) => number >= 1 && number <= Modes.Count ? Modes[number - 1] : null;

    /// <summary>Makes <paramref name="template"/> at the top level as part of the running mode: it leaves with it.</summary>
    public SceneObject InstantiateForMode(Template template, System.Numerics.Vector3? position = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Running is { } mode ? mode.Make(template, position) : Scene.Instantiate(template, position: position);
    }

    /// <summary>Applies what the row asks of the guides and the case, then enters its mode (its root is made).</summary>
    public SceneObject EnterMode(ModeRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var mode = GameModeOf(row);
        if (Running is not null)
        {
            EndMode(ModeExit.Home);
        }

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

        Running = mode;
        return mode.Enter();
    }

    /// <summary>Leaves the running mode for the menu as an end screen's back button does (<see cref="ModeExit.ToMenu"/>).</summary>
    public void LeaveMode() => LeaveMode(ModeExit.ToMenu);

    /// <summary>
    /// Leaves the running mode for the menu: the mode ends (see the class note), the menu and the scrolling scenery
    /// come back and, as <paramref name="exit"/> says, the guides leave, the transition plays and
    /// <see cref="CurrentLevel"/> is cleared or kept.
    /// </summary>
    public void LeaveMode(ModeExit exit)
    {
        ArgumentNullException.ThrowIfNull(exit);
        EndMode(exit);
        if (!exit.KeepLevel)
        {
            CurrentLevel = 0;
        }

        MenuCanvas.SceneObject.SetActive(true);
        if (exit.Transition)
        {
            TransitionAnimator?.SetTrigger(Flow.Transition.TriggerName);
        }

        if (exit.GuidesOff)
        {
            TurnMaleOff();
            TurnFemaleOff();
        }

        MenuReturn.ResumeBackground(Scene);
    }

    /// <summary>Ends the running mode and enters it afresh; the case and the guides stay. Returns the new root.</summary>
    public SceneObject RestartMode()
    {
        var mode = Running ?? throw new InvalidOperationException("no mode is running to restart");
        StopWhatOutlivesAMode();
        mode.Leave(exit: null);
        CurrentManager = null;
        return mode.Enter();
    }

    private GameMode GameModeOf(ModeRow row)
    {
        for (int i = 0; i < GameModes.Length; i++)
        {
            if (GameModes[i].Row == row)
            {
                return GameModes[i];
            }
        }

        throw new ArgumentOutOfRangeException(nameof(row), row.Name, $"no mode is made from the row {row.Name}");
    }

    private void EndMode(ModeExit exit)
    {
        StopWhatOutlivesAMode();
        Running?.Leave(exit);
        Running = null;
        CurrentManager = null;
    }

    private void StopWhatOutlivesAMode()
    {
        // A game left while paused leaves no pause panel over the menu.
        if (Scene.Services.Get<UI.PauseOnClick>() is { IsPaused: true } pause)
        {
            pause.Resume();
        }

        // No letter or word of the old game goes on over the menu or the next game.
        Game.Audio.AudioManager.Of(Scene)?.StopSpeech();
    }
}
