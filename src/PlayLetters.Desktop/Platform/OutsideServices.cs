using PlayLetters.Desktop.CommandLine;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;
using PlayLetters.Game.Rating;

namespace PlayLetters.Desktop.Platform;

/// <summary>What the game reaches outside itself: the program's settings file, the URL opener (recording only in a
/// headless run, so no test or soak ever opens a browser, and in the demo, whose bot passes the parental gate) and the
/// remote settings, cached beside the preferences.</summary>
internal static class OutsideServices
{
    public static void Install(Scene scene, DesktopOptions options, Preferences preferences)
    {
        var settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, AppSettings.FileName), Environment.GetEnvironmentVariable, scene.Errors);
        scene.Services.Set(settings);
        // Only a person at the window opens pages: a bot, a soak, a script or a headless run records them.
        bool unattended = options.Headless || options.Demo || options.MonkeySeconds is not null || options.ScriptPath is not null;
        scene.Services.Set<IUrlOpener>(unattended ? new RecordingUrlOpener(scene.Trace, scene.Errors) : new PlatformUrlOpener(scene.Trace, scene.Errors));

        Uri? address = null;
        if (settings.RemoteSettingsAddress.Length > 0 && !UrlPolicy.IsAllowed(settings.RemoteSettingsAddress, out address))
        {
            scene.Errors.Warn(AppSettings.FileName, "the remote settings address is not plain http or https; playing on the cache or defaults");
        }

        string? folder = preferences.FilePath is { } file ? Path.GetDirectoryName(file) : null;
        scene.Services.Set<IRemoteSettingsService>(new HttpRemoteSettings(address, folder, RemoteConfigManager.Settings(settings.StorePrefix), scene.Errors));
    }
}
