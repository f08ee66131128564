using System.Net.NetworkInformation;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>
/// Remote settings over HTTP: one GET of a JSON document with a short timeout and a size limit (a redirect is
/// followed only on the same origin, at most <see cref="MaxRedirects"/> times). Reads go to this
/// run's good fetch, else the cache of the last good fetch (kept in <paramref name="folder"/>), else the in-app
/// defaults. A bad or missing payload never touches the cache. The anonymous sign-in is a random id kept in the same
/// folder and sent nowhere: the request carries no identifier at all.
/// </summary>
public sealed class HttpRemoteSettings(
    Uri? address,
    string? folder,
    IReadOnlyDictionary<string, RemoteIntSetting> settings,
    ErrorLog? log = null,
    TimeSpan? timeout = null) : IRemoteSettingsService, IDisposable
{
    public const string CacheFileName = "remote-settings.json";
    public const string IdFileName = "remote-id";
    public const int MaxBytes = 64 * 1024;

    /// <summary>Redirects followed at most for one fetch, each on the address's own origin.</summary>
    public const int MaxRedirects = 3;
    public static readonly TimeSpan MaxTimeout = TimeSpan.FromSeconds(5);

    private readonly TimeSpan _timeout = timeout is { } t && t < MaxTimeout ? t : MaxTimeout;
    private HttpClient? _client;
    private Dictionary<string, int>? _fetched;
    private Dictionary<string, int>? _cached;
    private string? _id;

    public event Action<RemoteSettingsSource>? FetchCompleted;

    public bool IsInternetReachable => address is not null && (address.IsLoopback || NetworkInterface.GetIsNetworkAvailable());

    public bool IsSignedIn => _id is not null;

    /// <summary>Where the values of the last completed fetch came from.</summary>
    public RemoteSettingsSource Source { get; private set; } = RemoteSettingsSource.Default;

    public string? CachePath => folder is null ? null : Path.Combine(folder, CacheFileName);

    public Task InitializeAsync()
    {
        _cached = ReadCache();
        return Task.CompletedTask;
    }

    public Task SignInAnonymouslyAsync()
    {
        _id = ReadOrMakeId();
        return Task.CompletedTask;
    }

    public async Task FetchAsync()
    {
        // Offline the service is never initialised, yet the last good fetch still serves.
        _cached ??= ReadCache();
        if (address is not null && IsInternetReachable && await Download().ConfigureAwait(true) is { } fetched)
        {
            _fetched = fetched;
            WriteCache(fetched);
            Complete(RemoteSettingsSource.Remote);
            return;
        }

        Complete(_cached is not null ? RemoteSettingsSource.Cached : RemoteSettingsSource.Default);
    }

    public int GetInt(string key, int defaultValue)
    {
        if (_fetched is not null && _fetched.TryGetValue(key, out int fetched))
        {
            return fetched;
        }

        if (_cached is not null && _cached.TryGetValue(key, out int cached))
        {
            return cached;
        }

        return settings.TryGetValue(key, out var setting) ? setting.Default : defaultValue;
    }

    public void Dispose() => _client?.Dispose();

    private void Complete(RemoteSettingsSource source)
    {
        Source = source;
        FetchCompleted?.Invoke(source);
    }

    private async Task<Dictionary<string, int>?> Download()
    {
        // Redirects are followed here, not by the client: only on the address's own origin and only a few, so the
        // settings never come from another server (or a file: address) and a loop ends.
        _client ??= new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = _timeout };
        try
        {
            using var cancel = new CancellationTokenSource(_timeout);
            var at = address!;
            var response = await _client.GetAsync(at, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(true);
            for (int redirects = 0; IsRedirect(response); redirects++)
            {
                var next = response.Headers.Location is { } location ? new Uri(at, location) : null;
                response.Dispose();
                if (next is null || !SameOrigin(next, address!) || redirects == MaxRedirects)
                {
                    log?.Warn("remote settings", next is null || SameOrigin(next, address!)
                        ? "the server redirected too often or nowhere; using the cache or defaults"
                        : "the server redirected to another address, which is not followed; using the cache or defaults");
                    return null;
                }

                at = next;
                response = await _client.GetAsync(at, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(true);
            }

            using var answer = response;
            if (!response.IsSuccessStatusCode || response.Content.Headers.ContentLength > MaxBytes)
            {
                log?.Warn("remote settings", $"the server answered {(int)response.StatusCode}; using the cache or defaults");
                return null;
            }

            var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(true);
            await using (stream.ConfigureAwait(true))
            {
                var body = await ReadAtMost(stream, MaxBytes, cancel.Token).ConfigureAwait(true);
                var values = body is null ? null : RemoteSettingsDocument.Parse(body, settings);
                if (values is null)
                {
                    log?.Warn("remote settings", "the server sent a document the game does not trust; using the cache or defaults");
                }

                return values;
            }
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or UriFormatException or InvalidOperationException)
        {
            log?.Warn("remote settings", $"no settings from the server ({e.GetType().Name}); using the cache or defaults");
            return null;
        }
    }

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is >= 300 and < 400;

    private static bool SameOrigin(Uri a, Uri b) =>
        a.IsAbsoluteUri && string.Equals(a.Scheme, b.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;

    /// <summary>The whole body, or null when it is longer than <paramref name="limit"/>.</summary>
    private static async Task<byte[]?> ReadAtMost(Stream stream, int limit, CancellationToken cancel)
    {
        var buffer = new byte[limit + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(true);
            if (read == 0)
            {
                return buffer.AsSpan(0, total).ToArray();
            }

            total += read;
        }

        return null;
    }

    private Dictionary<string, int>? ReadCache()
    {
        if (CachePath is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            var info = new FileInfo(path);
            var values = info.Length <= MaxBytes ? RemoteSettingsDocument.Parse(File.ReadAllBytes(path), settings) : null;
            if (values is null)
            {
                log?.Warn("remote settings", $"the cached settings in {path} are broken; using the defaults");
            }

            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn("remote settings", $"the cached settings cannot be read ({e.GetType().Name}); using the defaults");
            return null;
        }
    }

    private void WriteCache(Dictionary<string, int> values)
    {
        if (CachePath is not { } path)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder!);
            // A fresh name, created new, so nothing planted at a fixed temporary name is ever followed.
            string temporary = Path.Combine(folder!, $".{CacheFileName}.{SecureRandom.Hex(8)}.tmp");
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(RemoteSettingsDocument.Write(values));
                file.Flush(true);
            }

            File.Move(temporary, path, overwrite: true);
            _cached = values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn("remote settings", $"the settings could not be cached ({e.GetType().Name})");
        }
    }

    private string ReadOrMakeId()
    {
        string? path = folder is null ? null : Path.Combine(folder, IdFileName);
        try
        {
            if (path is not null && File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } known)
            {
                return known;
            }

            string id = SecureRandom.Hex(16);
            if (path is not null)
            {
                Directory.CreateDirectory(folder!);
                File.WriteAllText(path, id);
            }

            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn("remote settings", $"the anonymous id could not be kept ({e.GetType().Name})");
            return SecureRandom.Hex(16);
        }
    }
}
