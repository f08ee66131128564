using System.Globalization;

namespace PlayLetters.Engine.Services;

/// <summary>
/// Keeps an unusable file aside as "&lt;name&gt;.corrupt-&lt;time&gt;" for someone to look at, and only the newest
/// <see cref="Kept"/> such copies: a file that is broken at every start must not fill the disk copy by copy.
/// </summary>
public static class CorruptCopies
{
    public const int Kept = 3;

    /// <summary>Moves <paramref name="path"/> aside and deletes the oldest copies beyond <see cref="Kept"/>; returns
    /// where it went, or why it could not be moved, for the warning.</summary>
    public static string KeepAside(string path, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(clock);
        string aside = path + ".corrupt-" + clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(could not move it: " + e.Message + ")";
        }

        Prune(path);
        return aside;
    }

    private static void Prune(string path)
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            // The time in the name sorts as the copies were made.
            var copies = Directory.GetFiles(folder, Path.GetFileName(path) + ".corrupt-*");
            Array.Sort(copies, StringComparer.Ordinal);
            for (int i = 0; i < copies.Length - Kept; i++)
            {
                File.Delete(copies[i]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An old copy that cannot go stays; the game goes on.
        }
    }
}
