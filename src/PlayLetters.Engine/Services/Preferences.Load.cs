/*
 * Fills the in-memory values through KeptFile.Load, whose callback parses the bytes and collects
 * unusable keys, then warns about each such key.
 */
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>Loading: the file, else (kept aside when unusable) the backup, else defaults; see <see cref="Preferences"/>.</summary>
public sealed partial class Preferences
{
    private void Load()
    {
        var badKeys = new List<string>();
        var values = _file.Load(bytes =>
        {
            // The callback can run twice, for the file and then its backup; clearing drops keys
            // noted from the refused file.
            badKeys.Clear();
            return PreferencesFile.TryRead(bytes, badKeys);
        });
        if (values is null)
        {
            return;
        }

        foreach (var (k, v) in values)
        {
            _values[k] = v;
        }

        foreach (string key in badKeys)
        {
            _log?.Warn("Preferences", $"{FilePath}: {SafeText.Quote(key)} is not an int, float or string the game can read; it is back to its default");
        }
    }
}
