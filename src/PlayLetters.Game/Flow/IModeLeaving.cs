namespace PlayLetters.Game.Flow;

/// <summary>
/// A component of a mode that finishes what it owns when the mode is left or restarted. The running
/// <see cref="GameMode"/> calls it on every component of the mode's objects that has it, before their tweens and
/// routines end and they are removed, so it still sees the mode as it was.
/// </summary>
public interface IModeLeaving
{
    /// <param name="exit">How the mode is left; null when it restarts.</param>
    void OnModeLeaving(ModeExit? exit);
}
