using System.Text.Json;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Game.Rating;

/// <summary>
/// The program's own settings: where remote settings come from, the store page and terms page, and the prefix of the
/// remote keys. Read from the settings file next to the program; each value can be overridden by an environment
/// variable (<see cref="EnvironmentPrefix"/> + the property name in upper snake case). A value that is missing or
/// broken keeps its default.
/// </summary>
public sealed record AppSettings
{
    public const string FileName = "appsettings.json";
    public const string EnvironmentPrefix = "PLAYLETTERS_";

    /// <summary>The remote settings document; empty for none (the game then plays on its cache or defaults).</summary>
    public string RemoteSettingsAddress { get; init; } = string.Empty;

    public string StorePage { get; init; } = "https://example.org/playletters/store";

    public string TermsPage { get; init; } = "https://example.org/playletters/terms";

    /// <summary>The remote keys' prefix (the store the game was published to).</summary>
    public string StorePrefix { get; init; } = "google";

    public static AppSettings Default { get; } = new();

    /// <summary>The file at <paramref name="path"/> (when there is one) with <paramref name="environment"/> on top.</summary>
    public static AppSettings Load(string? path, Func<string, string?> environment, ErrorLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var settings = path is not null && File.Exists(path) ? FromFile(path, log) : Default;
        return settings with
        {
            RemoteSettingsAddress = environment(EnvironmentPrefix + "REMOTE_SETTINGS_ADDRESS") ?? settings.RemoteSettingsAddress,
            StorePage = environment(EnvironmentPrefix + "STORE_PAGE") ?? settings.StorePage,
            TermsPage = environment(EnvironmentPrefix + "TERMS_PAGE") ?? settings.TermsPage,
            StorePrefix = environment(EnvironmentPrefix + "STORE_PREFIX") is { Length: > 0 } prefix ? prefix : settings.StorePrefix,
        };
    }

    private static AppSettings FromFile(string path, ErrorLog? log)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            return new AppSettings
            {
                RemoteSettingsAddress = Text(root, nameof(RemoteSettingsAddress)) ?? Default.RemoteSettingsAddress,
                StorePage = Text(root, nameof(StorePage)) ?? Default.StorePage,
                TermsPage = Text(root, nameof(TermsPage)) ?? Default.TermsPage,
                StorePrefix = Text(root, nameof(StorePrefix)) is { Length: > 0 } prefix ? prefix : Default.StorePrefix,
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log?.Warn(FileName, $"the program's settings file cannot be read ({e.GetType().Name}); using the defaults");
            return Default;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
