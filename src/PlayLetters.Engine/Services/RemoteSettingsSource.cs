namespace PlayLetters.Engine.Services;

/// <summary>Where the values read after a fetch came from.</summary>
public enum RemoteSettingsSource
{
    /// <summary>This run's fetch from the server, validated.</summary>
    Remote,

    /// <summary>The last good fetch of an earlier run.</summary>
    Cached,

    /// <summary>The defaults built into the game.</summary>
    Default,
}
