
namespace PlayLetters.Engine.Services;

/// <summary>How the preferences file meets the disk: a bounded read, and an atomic save through a temporary file.</summary>
internal static class PreferencesDisk
{
    /// <summary>Far more than the game ever writes (a few hundred bytes); a bigger file is not read at all.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string TemporarySuffix = ".tmp";

    /// <summary>The whole file, or null with the reason when it cannot be read or is larger than <see cref="MaxFileBytes"/>.</summary>
    public static byte[]? TryRead(string path, out string reason)
    {
        reason = string.Empty;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.CanSeek && stream.Length > MaxFileBytes)
            {
                reason = $"it is larger than any the game writes: {stream.Length} bytes";
                return null;
            }

            // Read one byte past the limit, so a file that grows (or never ends) is caught as well. A file of known size
            // starts with room for it and a byte, not the megabyte every start would pay for, and grows to the limit
            // only when it turns out longer than it said.
            var buffer = new byte[stream.CanSeek ? stream.Length + 1 : MaxFileBytes + 1];
            int length = 0;
            int read;
            while ((read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
                if (length == buffer.Length)
                {
                    if (length > MaxFileBytes)
                    {
                        break;
                    }

                    Array.Resize(ref buffer, MaxFileBytes + 1);
                }
            }

            if (length > MaxFileBytes)
            {
                reason = $"it is larger than any the game writes: over {MaxFileBytes} bytes";
                return null;
            }

            return buffer[..length];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"it could not be read: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file under a fresh random name, created new (so a link or file
    /// planted there is never opened), flushes it to disk, then renames it over <paramref name="path"/>, keeping the
    /// previous file as <paramref name="backupPath"/>. Renames replace links, never write through them.
    /// </summary>
    public static void WriteAtomically(string path, string backupPath, byte[] bytes)
    {
        string temporary = path + "." + SecureRandom.Hex(8, lower: true) + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
            {
                File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>Removes temporary files an interrupted save left beside <paramref name="path"/> (any name it ever used).</summary>
    public static void DeleteLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*" + TemporarySuffix))
            {
                TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Litter that cannot be listed does no harm.
        }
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
