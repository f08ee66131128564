using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Rating;

/// <summary>
/// Fetches the remote settings when the program starts and applies the win threshold of the rating prompt. The first
/// frame never waits: each await lets the game go on, and continuations come back on the main thread. The loading
/// overlay hides once the settings are settled, and at the latest after <see cref="LoaderSeconds"/> whatever failed.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    public const string RateAfterWinKey = "_rateafterwin";

    /// <summary>The in-app default of the threshold: the prompt comes after the third counted win.</summary>
    public const int DefaultCountToRate = 3;

    public const int MaxCountToRate = 1000;

    public const float LoaderSeconds = 5f;

    /// <summary>The loading overlay shown at start.</summary>
    public required SceneObject MainLoader { get; set; }

    /// <summary>The fetched win threshold.</summary>
    public int CountToRate { get; set; }

    /// <summary>Prefix of the remote keys.</summary>
    public string Store { get; set; } = "google";

    /// <summary>Where the applied values came from; null until the apply step ran.</summary>
    public RemoteSettingsSource? AppliedFrom { get; private set; }

    private IRemoteSettingsService? _service;
    private double _started;

    /// <summary>The settings the service must know: the threshold under this store's key.</summary>
    public static Dictionary<string, RemoteIntSetting> Settings(string store) =>
        new(StringComparer.Ordinal) { [store + RateAfterWinKey] = new RemoteIntSetting(DefaultCountToRate, 0, MaxCountToRate) };

    protected override void OnFirstFrame()
    {
        _started = Scene.Time.TotalTime;
        _service = Scene.Services.Get<IRemoteSettingsService>();
        if (_service is null)
        {
            // A scene without the service (a tool or a test) plays on, counting nothing.
            MainLoader.SetActive(false);
            return;
        }

        _ = StartUp(_service);
    }

    protected override void OnFrame()
    {
        if (MainLoader.ActiveSelf && Scene.Time.TotalTime - _started >= LoaderSeconds)
        {
            MainLoader.SetActive(false);
        }
    }

    protected override void OnRemove()
    {
        if (_service is not null)
        {
            _service.FetchCompleted -= Apply;
        }
    }

    private async Task StartUp(IRemoteSettingsService service)
    {
        try
        {
            if (!service.IsInternetReachable)
            {
                MainLoader.SetActive(false);
            }
            else
            {
                await service.InitializeAsync().ConfigureAwait(true);
                if (!service.IsSignedIn)
                {
                    await service.SignInAnonymouslyAsync().ConfigureAwait(true);
                }
            }

            service.FetchCompleted += Apply;
            await service.FetchAsync().ConfigureAwait(true);
        }
        catch (Exception e)
        {
            // As the game intends: without its services set up, no win is counted in this run.
            Scene.Errors.Warn(SceneObject.Name, $"remote settings did not start ({e.GetType().Name}); no rating prompt this run");
        }
    }

    private void Apply(RemoteSettingsSource source)
    {
        if (State == ComponentState.Removed || _service is null)
        {
            return;
        }

        CountToRate = _service.GetInt(Store + RateAfterWinKey, 0);
        var model = Scene.FindWithTag(GameTags.Model)?.GetComponent<Model>();
        if (model is not null)
        {
            model.SetVals = true;
            model.CountTorate = CountToRate;
        }

        AppliedFrom = source;
        Scene.Trace.Write("remote", "source", source.ToString(), "rateafterwin", CountToRate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MainLoader.SetActive(false);
    }
}
