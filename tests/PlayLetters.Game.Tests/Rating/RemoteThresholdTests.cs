/*
 * Runs the start scene against an HTTP server started by the test, to show which answers become
 * the win threshold. Start connects the settings service to the server's address, and
 * StepUntilApplied steps frames until the manager reports where its value came from. Only then are
 * the source, the threshold and the loader compared.
 */
using PlayLetters.Engine.Services;
using PlayLetters.Engine.Tests.Services;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Rating;

/// <summary>The start scene against a real settings server on 127.0.0.1.</summary>
public sealed class RemoteThresholdTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test, so each has its own cache folder and no
    /// cached answer carries over to another test.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("remote").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_threshold_from_the_server_is_applied_and_the_loader_goes()
    {
        using var server = new LocalSettingsServer(200, """{ "google_rateafterwin": 4 }""");
        var game = Start(server.Address);
        var manager = game.Root.FindChild("Remote Config Manager")!.GetComponent<RemoteConfigManager>()!;

        Assert.True(StepUntilApplied(game, manager), "the fetch never completed");
        Assert.Equal(RemoteSettingsSource.Remote, manager.AppliedFrom);
        Assert.Equal(4, game.Model.CountTorate);
        Assert.True(game.Model.SetVals);
        Assert.False(game.Root.FindChild("MainLoader")!.ActiveSelf);
    }

    [Fact]
    public void A_hostile_answer_leaves_the_in_app_default_and_hides_the_loader()
    {
        // The number is int.MaxValue, well-formed JSON that still fits an int, yet it is refused:
        // the default stays in force and no cache file is written.
        using var server = new LocalSettingsServer(200, """{ "google_rateafterwin": 2147483647 }""");
        var game = Start(server.Address);
        var manager = game.Root.FindChild("Remote Config Manager")!.GetComponent<RemoteConfigManager>()!;

        Assert.True(StepUntilApplied(game, manager), "the fetch never completed");
        Assert.Equal(RemoteSettingsSource.Default, manager.AppliedFrom);
        Assert.Equal(RemoteConfigManager.DefaultCountToRate, game.Model.CountTorate);
        Assert.False(game.Root.FindChild("MainLoader")!.ActiveSelf);
        Assert.False(File.Exists(Path.Combine(_folder, HttpRemoteSettings.CacheFileName)));
    }

    /// <summary>The network answers in real time, so frames are stepped with short real pauses between them.</summary>
    private static bool StepUntilApplied(StartSceneFixture game, RemoteConfigManager manager)
    {
        // AppliedFrom is null until a value has been applied. At 10 ms a round, 500 rounds give
        // the server about five seconds before the method returns false.
        for (int i = 0; i < 500 && manager.AppliedFrom is null; i++)
        {
            game.Host.Step();
            Task.Delay(10).Wait();
        }

        return manager.AppliedFrom is not null;
    }

    /// <summary>
    /// ExpectErrors takes effect only after the constructor has returned, so an error logged during
    /// the scene's build or first frame still throws; those logged in later frames are tolerated.
    /// </summary>
    private StartSceneFixture Start(Uri address) =>
        new StartSceneFixture(services: scene => scene.Services.Set<IRemoteSettingsService>(
            new HttpRemoteSettings(address, _folder, RemoteConfigManager.Settings("google"), scene.Errors))).ExpectErrors();
}
