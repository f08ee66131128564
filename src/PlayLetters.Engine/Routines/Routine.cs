/*
 * Keeps what RoutineRunner needs between two resumes of a routine: the iterator, the wait it last
 * yielded, and the frame and time that wait began.
 */
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Routines;

/// <summary>Pooled record of one running routine.</summary>
internal sealed class Routine(RoutineRunner runner)
{
    public RoutineRunner Runner { get; } = runner;

    /// <summary>
    /// Raised at both start and end, so a handle from an earlier run stops matching.
    /// </summary>
    public int Generation { get; set; }

    public bool IsLive { get; set; }

    public Component? Owner { get; set; }

    public IEnumerator<Wait>? Body { get; set; }

    public Wait Current { get; set; }

    public int StartFrame { get; set; }

    public double StartTime { get; set; }
}
