using PlayLetters.Desktop.Platform;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Services;

namespace PlayLetters.Desktop.Hosting;

/// <summary>The files the game reads from its preferences folder, checked before the run: one that is a FIFO or a
/// device would hold the start up for ever, so the run is refused with the file named.</summary>
internal static class ProfileFiles
{
    private static readonly string[] Names =
    [
        Preferences.FileName, Preferences.FileName + ".bak", HttpRemoteSettings.CacheFileName, HttpRemoteSettings.IdFileName,
        Game.Progress.LetterProgress.FileName,
    ];

    /// <summary>The one-line reason the folder cannot be used, or null.</summary>
    public static string? Problem(string? profileFolder)
    {
        if ((profileFolder ?? Preferences.DefaultFolder()) is not { } folder)
        {
            return null;
        }

        foreach (string name in Names)
        {
            string path = Path.Combine(folder, name);
            if (FileKind.IsSpecial(path))
            {
                return $"cannot read {SafeText.Escape(path)}: it is not a regular file";
            }
        }

        return null;
    }
}
