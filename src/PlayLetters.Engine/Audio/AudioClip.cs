namespace PlayLetters.Engine.Audio;

/// <summary>
/// A sound the game can play: its name (the key the game looks it up by, exact and case-sensitive), its length
/// and whatever the device that loaded it needs to play it.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float durationSeconds, object? handle = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Duration = float.IsFinite(durationSeconds) && durationSeconds > 0f ? durationSeconds : 0f;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Length in seconds; 0 when unknown.</summary>
    public float Duration { get; }

    /// <summary>The loading device's own data for this clip; other code never looks inside.</summary>
    public object? Handle { get; }

    public override string ToString() => Name;
}
