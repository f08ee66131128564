namespace PlayLetters.Game.Soak;

/// <summary>
/// How far the counts of a soak may rise above what the menu holds. A mode in play brings its own objects, tweens
/// and routines (the "InPlay" margins); once back at the menu they should all be gone again (the "Menu" margins).
/// </summary>
public sealed record SoakLimits
{
    public int MaxElementRoots { get; init; } = 1;

    public int ObjectsInPlay { get; init; } = 600;

    public int ObjectsAtMenu { get; init; } = 10;

    public int TweensInPlay { get; init; } = 300;

    public int TweensAtMenu { get; init; } = 5;

    public int RoutinesInPlay { get; init; } = 600;

    public int RoutinesAtMenu { get; init; } = 5;

    /// <summary>Tagged pieces of a mode (lines, selectable and selected items) in play at once.</summary>
    public int TaggedInPlay { get; init; } = 60;

    public int TaggedAtMenu { get; init; }

    /// <summary>A soak at least this long must have played every mode that is built.</summary>
    public double SecondsToReachEveryMode { get; init; } = 240;
}
