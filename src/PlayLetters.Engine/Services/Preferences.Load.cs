using System.Globalization;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>Loading: the file, else (kept aside when unusable) the backup, else defaults; see <see cref="Preferences"/>.</summary>
public sealed partial class Preferences
{
    private void Load()
    {
        // A temporary file left by an interrupted save never replaced the real one; it is only litter.
        PreferencesDisk.DeleteLeftovers(FilePath!);
        if (!File.Exists(FilePath))
        {
            return;
        }

        if (TryLoadFrom(FilePath!, out string why))
        {
            return;
        }

        string aside = CorruptCopies.KeepAside(FilePath!, _clock);

        if (File.Exists(BackupPath) && TryLoadFrom(BackupPath!, out _))
        {
            _log?.Warn("Preferences", $"{FilePath} was unusable ({why}), kept as {aside}; loaded the backup");
            return;
        }

        _log?.Warn("Preferences", $"{FilePath} was unusable ({why}), kept as {aside}; starting from defaults");
    }

    private bool TryLoadFrom(string path, out string why)
    {
        var bytes = PreferencesDisk.TryRead(path, out why);
        if (bytes is null)
        {
            return false;
        }

        var badKeys = new List<string>();
        var values = PreferencesFile.TryRead(bytes, badKeys);
        if (values is null)
        {
            why = "it is not a preferences file";
            return false;
        }

        _values.Clear();
        foreach (var (k, v) in values)
        {
            _values[k] = v;
        }

        foreach (string key in badKeys)
        {
            _log?.Warn("Preferences", $"{path}: {SafeText.Quote(key)} is not an int, float or string the game can read; it is back to its default");
        }

        return true;
    }
}
