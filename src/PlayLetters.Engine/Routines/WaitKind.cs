/*
 * Selects which test RoutineRunner.IsDue applies to a yielded wait.
 */
namespace PlayLetters.Engine.Routines;

public enum WaitKind
{
    /// <summary>
    /// Must keep the value zero, because Wait.NextFrame is default(Wait).
    /// </summary>
    NextFrame,
    Seconds,
    Until,
    Waitable,
}
