using System.Globalization;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>
/// The persistent preferences store: ints, floats and strings by key, kept in memory and written by
/// <see cref="Save"/>. A save writes a temporary file beside the real one, flushes it to disk, keeps the previous
/// file as ".bak" and renames the new one into place, so a crash or power cut never leaves a broken file.
/// Loading never throws: a missing file gives defaults; a corrupt one is kept aside as ".corrupt-&lt;time&gt;", then the
/// ".bak" is tried, then defaults, with a warning.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly ErrorLog? _log;
    private readonly Trace? _trace;
    private readonly TimeProvider _clock;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public Preferences(Trace? trace = null)
    {
        _trace = trace;
        _clock = TimeProvider.System;
    }

    private Preferences(string path, ErrorLog? log, Trace? trace, TimeProvider clock)
    {
        FilePath = path;
        _log = log;
        _trace = trace;
        _clock = clock;
    }

    /// <summary>Null for an in-memory store.</summary>
    public string? FilePath { get; }

    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    public string? TemporaryPath => FilePath is null ? null : FilePath + ".tmp";

    public int Count => _values.Count;

    /// <summary>The store kept in <paramref name="folder"/>, loaded now.</summary>
    public static Preferences Open(string folder, ErrorLog? log = null, Trace? trace = null, TimeProvider? clock = null)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still starts on defaults; saves then fail with a warning of their own.
            log?.Warn("Preferences", $"could not make {folder}: {e.Message}");
        }

        var prefs = new Preferences(Path.Combine(folder, FileName), log, trace, clock ?? TimeProvider.System);
        prefs.Load();
        return prefs;
    }

    /// <summary>The user's configuration folder for the game (honours XDG_CONFIG_HOME).</summary>
    public static string DefaultFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "PlayLetters");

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

    /// <summary>Writes the store to disk atomically; false (with a warning) if the disk refused.</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            return true;
        }

        try
        {
            byte[] bytes = PreferencesFile.Write(_values);
            using (var stream = new FileStream(TemporaryPath!, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
            {
                File.Replace(TemporaryPath!, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TemporaryPath!, FilePath);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warn("Preferences", $"could not save {FilePath}: {e.Message}");
            return false;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _trace?.Write("pref", "key", key, "value", value.ToString());
    }

    private void Load()
    {
        // A temporary file left by an interrupted save never replaced the real one; it is only litter.
        TryDelete(TemporaryPath!);
        if (!File.Exists(FilePath))
        {
            return;
        }

        if (TryLoadFrom(FilePath!))
        {
            return;
        }

        string aside = FilePath + ".corrupt-" + _clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath!, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(could not move it: " + e.Message + ")";
        }

        if (File.Exists(BackupPath) && TryLoadFrom(BackupPath!))
        {
            _log?.Warn("Preferences", $"{FilePath} was unreadable, kept as {aside}; loaded the backup");
            return;
        }

        _log?.Warn("Preferences", $"{FilePath} was unreadable, kept as {aside}; starting from defaults");
    }

    private bool TryLoadFrom(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warn("Preferences", $"could not read {path}: {e.Message}");
            return false;
        }

        var values = PreferencesFile.TryRead(bytes);
        if (values is null)
        {
            return false;
        }

        _values.Clear();
        foreach (var (k, v) in values)
        {
            _values[k] = v;
        }

        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Litter that cannot be removed does no harm.
        }
    }
}
