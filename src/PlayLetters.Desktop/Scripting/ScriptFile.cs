using System.Text;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Desktop.Scripting;

/// <summary>Reads a script file, refusing one larger than any real script and anything but a regular file (a FIFO
/// would hold the start up until something writes to it, a device such as /dev/zero never ends).</summary>
public static class ScriptFile
{
    public const int MaxBytes = 1024 * 1024;

    public static bool TryRead(string path, out string text, out string error)
    {
        ArgumentNullException.ThrowIfNull(path);
        text = string.Empty;
        error = string.Empty;
        string shown = SafeText.Escape(path);
        if (Platform.FileKind.IsSpecial(path))
        {
            error = $"the script {shown} is not a regular file";
            return false;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.CanSeek && stream.Length > MaxBytes)
            {
                error = $"the script {shown} is larger than {MaxBytes} bytes";
                return false;
            }

            // One byte past the limit tells a stream that goes on from one that just fits.
            var buffer = new byte[MaxBytes + 1];
            int length = 0;
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }

            if (length > MaxBytes)
            {
                error = $"the script {shown} is larger than {MaxBytes} bytes";
                return false;
            }

            // A byte-order mark, which some editors put first, is not part of the first command.
            int start = length >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
            text = Encoding.UTF8.GetString(buffer, start, length - start);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read the script {shown}: {SafeText.Escape(e.Message)}";
            return false;
        }
    }
}
