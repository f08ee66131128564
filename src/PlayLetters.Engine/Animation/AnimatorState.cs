namespace PlayLetters.Engine.Animation;

/// <summary>A named state playing a clip (or holding the rest pose without one). A clip that does not loop goes on to
/// <see cref="Next"/> when it ends, or holds its last pose when that is null.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, string? Next = null)
{
    /// <summary>Playback speed; 1 is as authored.</summary>
    public float Speed { get; init; } = 1f;
}
