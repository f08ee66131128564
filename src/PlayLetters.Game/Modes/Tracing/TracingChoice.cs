namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The letter the child chose to trace and its place in the alphabet. The Tracing root holds one for the scene, so
/// "Continue" and "Letters" start the fresh game on the next letter or the same one.
/// </summary>
public sealed class TracingChoice
{
    /// <summary>The letter chosen for tracing, or null before the first pick.</summary>
    public LetterScriptable? Letter { get; set; }

    /// <summary>Letter index (0..25) of the letter being traced.</summary>
    public int Position { get; set; }
}
