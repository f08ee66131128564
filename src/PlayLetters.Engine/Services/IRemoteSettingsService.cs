namespace PlayLetters.Engine.Services;

/// <summary>
/// A service of settings fetched from outside: reachability, start-up, an anonymous sign-in, one fetch with a
/// completion event, and typed reads with defaults. The completion event says where the values came from.
/// </summary>
public interface IRemoteSettingsService
{
    bool IsInternetReachable { get; }

    bool IsSignedIn { get; }

    /// <summary>Raised when a fetch has ended, whatever its outcome.</summary>
    event Action<RemoteSettingsSource>? FetchCompleted;

    Task InitializeAsync();

    Task SignInAnonymouslyAsync();

    Task FetchAsync();

    int GetInt(string key, int defaultValue);
}
