namespace PlayLetters.Engine.Tweening;

public enum ShakeRandomness
{
    /// <summary>Each swing turns by a random angle within the randomness and has a random reach.</summary>
    Full,

    /// <summary>Swings keep their full (fading) reach and turn within half the randomness: a more regular wobble.</summary>
    Harmonic,
}
