/*
 * Stands in for the remote settings without a network. Sign-in succeeds at once and initialization
 * does too unless told to fail, while a fetch stays pending until Complete is called.
 */
using PlayLetters.Engine.Services;

namespace PlayLetters.Game.Tests.Rating;

/// <summary>A remote-settings service the test drives: the fetch completes when the test says so.</summary>
internal sealed class ManualRemoteSettings(bool reachable = true, bool failInit = false) : IRemoteSettingsService
{
    private readonly TaskCompletionSource _fetch = new();

    public event Action<RemoteSettingsSource>? FetchCompleted;

    public bool IsInternetReachable => reachable;

    public bool IsSignedIn { get; private set; }

    public bool FetchAsked { get; private set; }

    public int Threshold { get; set; }

    public Task InitializeAsync() => failInit ? Task.FromException(new HttpRequestException("no service")) : Task.CompletedTask;

    public Task SignInAnonymouslyAsync()
    {
        IsSignedIn = true;
        return Task.CompletedTask;
    }

    public Task FetchAsync()
    {
        FetchAsked = true;
        return _fetch.Task;
    }

    /// <summary>
    /// The threshold is set before the event so that handlers can read it through GetInt, and the
    /// fetch task ends after they have run. A second call raises the event again but leaves the
    /// task as it is.
    /// </summary>
    public void Complete(int threshold)
    {
        Threshold = threshold;
        FetchCompleted?.Invoke(RemoteSettingsSource.Remote);
        _fetch.TrySetResult();
    }

    public int GetInt(string key, int defaultValue) => key == "google_rateafterwin" ? Threshold : defaultValue;
}
