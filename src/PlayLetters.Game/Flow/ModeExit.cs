namespace PlayLetters.Game.Flow;

/// <summary>
/// How a mode is left for the menu (see <see cref="LevelManager.LeaveMode(ModeExit)"/>): whether the guides leave,
/// whether the screen transition plays, and whether <see cref="LevelManager.CurrentLevel"/> keeps the mode's number.
/// </summary>
/// <param name="GuidesOff">Both guides leave with the mode.</param>
/// <param name="Transition">The screen transition plays over the change.</param>
/// <param name="KeepLevel">The mode number stays as it was (the next mode overwrites it).</param>
public sealed record ModeExit(bool GuidesOff, bool Transition, bool KeepLevel)
{
    /// <summary>An end screen's back button: the guides go, the transition plays, the mode number is cleared.</summary>
    public static readonly ModeExit ToMenu = new(GuidesOff: true, Transition: true, KeepLevel: false);

    /// <summary>The pause's ways home (its home button, the back key, the slide home): as <see cref="ToMenu"/>, but
    /// the mode number stays.</summary>
    public static readonly ModeExit Home = new(GuidesOff: true, Transition: true, KeepLevel: true);

    /// <summary>The quiet slide: the guides stay, no transition, the mode number stays.</summary>
    public static readonly ModeExit Quiet = new(GuidesOff: false, Transition: false, KeepLevel: true);
}
