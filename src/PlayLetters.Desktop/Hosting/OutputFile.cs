using PlayLetters.Desktop.Platform;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Desktop.Hosting;

/// <summary>Checks, before the run, that a file the run will write (a screenshot, an art sheet, a trace) can be
/// written there: its folder made, the path not a folder, not under a file, not a device or FIFO (/dev/full takes
/// the open and fails every write) and not refused by the system (/proc/version).</summary>
internal static class OutputFile
{
    /// <param name="what">What the file is, for the message: "the screenshot".</param>
    /// <param name="option">The option that named it, for the folder message: "--screenshot".</param>
    /// <param name="devices">A device is a fair target (a trace to /dev/stdout); a FIFO still is not, as the open
    /// would wait for a reader.</param>
    /// <param name="makeFolder">Make the file's folder when it is missing (a trace's folder must exist).</param>
    public static bool TryPrepare(string path, string what, string option, out string error, bool devices = false, bool makeFolder = true)
    {
        ArgumentNullException.ThrowIfNull(path);
        error = string.Empty;
        string shown = SafeText.Escape(path);
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                error = $"cannot write {what} {shown}: it is a folder; give {option} the path of the file to write";
                return false;
            }

            if ((devices ? FileKind.IsFifoOrSocket(full) : FileKind.IsSpecial(full)) || FileKind.OnSystemFiles(full))
            {
                error = $"cannot write {what} {shown}: it is a device, a FIFO or a system file, not a plain file";
                return false;
            }

            if (makeFolder && Path.GetDirectoryName(full) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }

            if (devices && FileKind.IsSpecial(full))
            {
                return true;
            }

            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write {what} {shown}: {SafeText.Escape(e.Message)}";
            return false;
        }
    }
}
