/*
 * Tests the remote settings client against a real local HTTP server, one per scenario, and checks
 * where the value came from as well as the value itself. The client is recreated for each fetch
 * while the folder stays, so a second fetch behaves like a restart that can see the cache left by
 * the first. Most tests go through Fetch, which returns the source and value as a pair, and count
 * warnings in the shared log.
 */
using System.Text;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Services;

namespace PlayLetters.Engine.Tests.Services;

public sealed class HttpRemoteSettingsTests : IDisposable
{
    private const string Key = "google_rateafterwin";
    /// <summary>
    /// A default of 3 with an allowed range of 0 to 1000: failed fetches below expect 3, while
    /// answers of 5000 and -1 are refused.
    /// </summary>
    private static readonly Dictionary<string, RemoteIntSetting> Known = new() { [Key] = new RemoteIntSetting(3, 0, 1000) };

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with an empty folder and
    /// cache and a log without warnings.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("settings").FullName;
    private readonly ErrorLog _log = new(new Trace());

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_good_document_is_read_cached_and_survives_a_restart()
    {
        using var server = new LocalSettingsServer(200, """{ "google_rateafterwin": 7, "other": "ignored" }""");
        var first = await Fetch(server.Address);
        Assert.Equal((RemoteSettingsSource.Remote, 7), first);

        // The next run is offline: the cache of the last good fetch serves.
        Assert.Equal((RemoteSettingsSource.Cached, 7), await Fetch(null));
        Assert.Equal(0, _log.WarningCount);
    }

    /// <summary>
    /// Covers error statuses, cut-off JSON, a string where a number belongs, numbers too big for an
    /// int, values outside the range, a root that is no object, and an oversized body whose setting
    /// would otherwise be valid.
    /// </summary>
    public static TheoryData<int, string, int> BadAnswers() => new()
    {
        { 500, """{ "google_rateafterwin": 9 }""", 0 },
        { 404, "not here", 0 },
        { 200, "{ \"google_rateafterwin\": ", 0 },
        { 200, """{ "google_rateafterwin": "9" }""", 0 },
        { 200, """{ "google_rateafterwin": 1e12 }""", 0 },
        { 200, """{ "google_rateafterwin": 99999999999999999999 }""", 0 },
        { 200, """{ "google_rateafterwin": 5000 }""", 0 },
        { 200, """{ "google_rateafterwin": -1 }""", 0 },
        { 200, """[ 9 ]""", 0 },
        { 200, "{ \"pad\": \"" + new string('x', 200_000) + "\", \"google_rateafterwin\": 9 }", 0 },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public async Task A_bad_answer_ends_with_the_cache_or_the_defaults_and_leaves_the_cache_untouched(int status, string body, int unused)
    {
        _ = unused;
        // Nothing is cached yet, so the bad answer can only fall back to the default. The same
        // answer is served again once a good fetch has stored 5.
        Assert.Equal((RemoteSettingsSource.Default, 3), await FetchFrom(status, body));

        using (var good = new LocalSettingsServer(200, """{ "google_rateafterwin": 5 }"""))
        {
            await Fetch(good.Address);
        }

        // Compared byte for byte after the second bad answer, which shows that a failed fetch does
        // not rewrite the cache.
        byte[] cached = File.ReadAllBytes(Path.Combine(_folder, HttpRemoteSettings.CacheFileName));
        Assert.Equal((RemoteSettingsSource.Cached, 5), await FetchFrom(status, body));
        Assert.Equal(cached, File.ReadAllBytes(Path.Combine(_folder, HttpRemoteSettings.CacheFileName)));
        // One warning at least for each of the two bad fetches.
        Assert.True(_log.WarningCount >= 2);
    }

    [Fact]
    public async Task A_slow_server_is_given_up_on_within_the_timeout()
    {
        // The server waits 3 seconds, the client is allowed 0.3 and the test 2.5. A client that
        // ignored its timeout would still be waiting when the test's own delay wins the race.
        using var server = new LocalSettingsServer(200, """{ "google_rateafterwin": 9 }""", TimeSpan.FromSeconds(3));
        var fetch = Fetch(server.Address, TimeSpan.FromMilliseconds(300));
        Assert.Same(fetch, await Task.WhenAny(fetch, Task.Delay(TimeSpan.FromSeconds(2.5))));
        Assert.Equal((RemoteSettingsSource.Default, 3), await fetch);
    }

    [Fact]
    public async Task A_corrupt_cache_gives_the_defaults_and_a_warning()
    {
        File.WriteAllText(Path.Combine(_folder, HttpRemoteSettings.CacheFileName), "\0\0{ broken");
        Assert.Equal((RemoteSettingsSource.Default, 3), await Fetch(null));
        Assert.Equal(1, _log.WarningCount);
    }

    [Fact]
    public async Task The_anonymous_id_is_kept_locally_and_never_sent()
    {
        using var server = new LocalSettingsServer(200, """{ "google_rateafterwin": 2 }""");
        using var settings = new HttpRemoteSettings(server.Address, _folder, Known, _log);
        await settings.InitializeAsync();
        await settings.SignInAnonymouslyAsync();
        // Initialising and signing in come first, so the single recorded request below shows that
        // neither of them contacts the server.
        await settings.FetchAsync();

        Assert.True(settings.IsSignedIn);
        string id = File.ReadAllText(Path.Combine(_folder, HttpRemoteSettings.IdFileName));
        Assert.Matches("^[0-9A-F]{32}$", id);
        Assert.Single(server.Requests);
        // The recorded text holds the path and all headers, so this looks for the id in both.
        Assert.DoesNotContain(id, server.Requests[0], StringComparison.OrdinalIgnoreCase);
        Assert.StartsWith("/settings.json ", server.Requests[0], StringComparison.Ordinal);

        // A second client on the same folder must reuse the stored id instead of making a new one.
        using var again = new HttpRemoteSettings(server.Address, _folder, Known, _log);
        await again.SignInAnonymouslyAsync();
        Assert.Equal(id, File.ReadAllText(Path.Combine(_folder, HttpRemoteSettings.IdFileName)));
    }

    public enum Redirect
    {
        ToAnotherServer,
        ToAFile,
        InALoop,
    }

    [Theory]
    [InlineData(Redirect.ToAnotherServer)]
    [InlineData(Redirect.ToAFile)]
    [InlineData(Redirect.InALoop)]
    public async Task A_redirect_off_the_origin_or_round_in_a_loop_is_not_followed_and_the_cache_serves(Redirect kind)
    {
        // Fills the cache with 5, a value that neither server below gives, so the result tells
        // which source was used.
        using (var good = new LocalSettingsServer(200, """{ "google_rateafterwin": 5 }"""))
        {
            await Fetch(good.Address);
        }

        using var other = new LocalSettingsServer(200, """{ "google_rateafterwin": 9 }""");
        // The loop case appends an x to the path on each hop, so no address repeats and only a
        // limit on the number of redirects can end it.
        using var server = new LocalSettingsServer(200, """{ "google_rateafterwin": 8 }""", redirect: path => kind switch
        {
            Redirect.ToAnotherServer => other.Address.AbsoluteUri,
            Redirect.ToAFile => "file:///etc/passwd",
            _ => path + "x",
        });

        Assert.Equal((RemoteSettingsSource.Cached, 5), await Fetch(server.Address));
        Assert.Empty(other.Requests);
        // The first request plus at most the permitted redirects; the two cases that leave the
        // origin also need at least that first request.
        Assert.InRange(server.Requests.Count, 1, 1 + HttpRemoteSettings.MaxRedirects);
        Assert.Equal(1, _log.WarningCount);
    }

    [Fact]
    public async Task A_redirect_on_the_same_server_is_followed()
    {
        // Only the original path is redirected; the new one gets null and is answered, which makes
        // two requests in total.
        using var server = new LocalSettingsServer(200, """{ "google_rateafterwin": 8 }""", redirect: path => path == "/settings.json" ? "/v2/settings.json" : null);
        Assert.Equal((RemoteSettingsSource.Remote, 8), await Fetch(server.Address));
        Assert.Equal(2, server.Requests.Count);
    }

    private async Task<(RemoteSettingsSource, int)> FetchFrom(int status, string body)
    {
        using var server = new LocalSettingsServer(status, body);
        return await Fetch(server.Address);
    }

    /// <summary>
    /// Runs one whole client lifetime against the shared folder. A null address stands for being
    /// offline, where initialising is skipped but the fetch still runs and reports its source.
    /// </summary>
    private async Task<(RemoteSettingsSource, int)> Fetch(Uri? address, TimeSpan? timeout = null)
    {
        using var settings = new HttpRemoteSettings(address, _folder, Known, _log, timeout);
        RemoteSettingsSource? reported = null;
        // Subscribed before fetching; if the event never fired, reported would stay null and the
        // comparison with Source would fail.
        settings.FetchCompleted += s => reported = s;
        if (settings.IsInternetReachable)
        {
            await settings.InitializeAsync();
        }

        await settings.FetchAsync();
        Assert.Equal(settings.Source, reported);
        // The fallback of 0 differs from the default of 3, so results of 3 show that the known
        // default takes precedence.
        return (reported!.Value, settings.GetInt(Key, 0));
    }
}
