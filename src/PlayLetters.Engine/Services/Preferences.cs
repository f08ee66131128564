using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>
/// The persistent preferences store: ints, floats and strings by key, kept in memory and written by
/// <see cref="Save"/>. A save writes a temporary file beside the real one, flushes it to disk, keeps the previous
/// file as ".bak" and renames the new one into place, so a crash or power cut never leaves a broken file.
/// Loading never throws: a missing file gives defaults; a corrupt one is kept aside as ".corrupt-&lt;time&gt;", then the
/// ".bak" is tried, then defaults, with a warning. A value of the wrong kind defaults only its own key. A folder that
/// cannot be made leaves the store in memory for the run.
/// </summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly ErrorLog? _log;
    private readonly Trace? _trace;
    private readonly KeptFile _file;
    private readonly bool _noFolder;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public Preferences(Trace? trace = null)
    {
        _trace = trace;
        _file = new KeptFile(null, "Preferences");
    }

    private Preferences(string? path, ErrorLog? log, Trace? trace, TimeProvider clock)
    {
        _noFolder = path is null;
        _log = log;
        _trace = trace;
        _file = new KeptFile(path, "Preferences", log, clock, fresh: "starting from defaults");
    }

    /// <summary>Null for an in-memory store.</summary>
    public string? FilePath => _file.FilePath;

    public string? BackupPath => _file.BackupPath;

    public int Count => _values.Count;

    /// <summary>The store kept in <paramref name="folder"/>, loaded now; in memory (with one warning) if the folder cannot be made.</summary>
    public static Preferences Open(string folder, ErrorLog? log = null, Trace? trace = null, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Warn("Preferences", $"could not make {folder}: {e.Message.TrimEnd('.')}; preferences are kept in memory for this run");
            return new Preferences(null, log, trace, clock ?? TimeProvider.System);
        }

        var prefs = new Preferences(Path.Combine(folder, FileName), log, trace, clock ?? TimeProvider.System);
        prefs.Load();
        return prefs;
    }

    /// <summary>The store in the user's configuration folder (<see cref="DefaultFolder"/>); in memory when there is none.</summary>
    public static Preferences OpenDefault(ErrorLog? log = null, Trace? trace = null)
    {
        if (DefaultFolder() is { } folder)
        {
            return Open(folder, log, trace);
        }

        log?.Warn("Preferences", "there is no home or configuration folder; preferences are kept in memory for this run");
        return new Preferences(null, log, trace, TimeProvider.System);
    }

    /// <summary>The user's configuration folder for the game (honours XDG_CONFIG_HOME), not made yet; null when the
    /// account has none.</summary>
    public static string? DefaultFolder()
    {
        string config = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathRooted(config) ? Path.Combine(config, "PlayLetters") : null;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "preferences keep finite numbers only");
        }

        Set(key, PreferenceValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes the store to disk atomically; false if the disk refused (warned once until a save works again)
    /// or the store had no folder (warned when it was opened).</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            return !_noFolder;
        }

        return _file.Save(PreferencesFile.Write(_values));
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _trace?.Write("pref", "key", key, "value", value.ToString());
    }
}
