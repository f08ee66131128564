namespace PlayLetters.Engine.Paths;

/// <summary>What a distance beyond either end of a path means.</summary>
public enum EndOfPath
{
    /// <summary>Wraps round: the length itself is the first vertex again, and negative distances count back from the end.</summary>
    Loop,

    /// <summary>Stays on the nearer end.</summary>
    Stop,
}
