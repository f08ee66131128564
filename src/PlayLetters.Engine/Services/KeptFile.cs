using System.Globalization;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>
/// A small file the game keeps beside its preferences, with the same care: a save writes a fresh temporary file,
/// flushes it to disk, keeps the previous file as ".bak" and renames the new one into place, so a crash or power cut
/// never leaves a broken file. Reading never throws: a missing file is "nothing yet"; a file that cannot be read,
/// is far too large or is refused by the caller's reader is kept aside as ".corrupt-&lt;time&gt;", the ".bak" is
/// tried, and one warning says what happened.
/// </summary>
public sealed class KeptFile
{
    private readonly ErrorLog? _log;
    private readonly TimeProvider _clock;
    private readonly string _what;
    private readonly string _fresh;
    private bool _saveFailing;

    /// <summary>What this object last read from or wrote to the file, so a save of the same bytes can be left out.</summary>
    private byte[]? _onDisk;

    /// <param name="path">The file; null keeps nothing on disk (a store in memory).</param>
    /// <param name="what">What the file holds, for warnings ("Progress").</param>
    /// <param name="fresh">What the game does when neither the file nor its backup can be read, for the warning.</param>
    public KeptFile(string? path, string what, ErrorLog? log = null, TimeProvider? clock = null, string fresh = "starting afresh")
    {
        ArgumentNullException.ThrowIfNull(what);
        ArgumentNullException.ThrowIfNull(fresh);
        FilePath = path;
        _what = what;
        _fresh = fresh;
        _log = log;
        _clock = clock ?? TimeProvider.System;
    }

    public string? FilePath { get; }

    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>
    /// What <paramref name="read"/> makes of the file, else of its backup (the unusable file kept aside, one
    /// warning), else null. <paramref name="read"/> returns null for bytes it refuses.
    /// </summary>
    public T? Load<T>(Func<ReadOnlyMemory<byte>, T?> read) where T : class
    {
        ArgumentNullException.ThrowIfNull(read);
        if (FilePath is null)
        {
            return null;
        }

        // A temporary file left by an interrupted save never replaced the real one; it is only litter.
        PreferencesDisk.DeleteLeftovers(FilePath);
        if (!File.Exists(FilePath))
        {
            return null;
        }

        if (TryRead(FilePath, read, out string why, out byte[]? bytes) is { } value)
        {
            _onDisk = bytes;
            return value;
        }

        string aside = CorruptCopies.KeepAside(FilePath, _clock);

        if (File.Exists(BackupPath) && TryRead(BackupPath!, read, out _, out _) is { } backup)
        {
            _log?.Warn(_what, $"{FilePath} was unusable ({why}), kept as {aside}; loaded the backup");
            return backup;
        }

        _log?.Warn(_what, $"{FilePath} was unusable ({why}), kept as {aside}; {_fresh}");
        return null;
    }

    /// <summary>Writes <paramref name="bytes"/> atomically; false if the disk refused (warned once until a save works
    /// again) or there is no file.</summary>
    public bool Save(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (FilePath is null)
        {
            return false;
        }

        if (bytes.Length > PreferencesDisk.MaxFileBytes)
        {
            // A file the next start would refuse to read is not worth writing over a good one.
            return SaveFailed($"it has grown to {bytes.Length} bytes, more than can be read back");
        }

        if (_onDisk is not null && bytes.AsSpan().SequenceEqual(_onDisk) && File.Exists(FilePath))
        {
            // Nothing changed since the file was read or written: rewriting and flushing it to disk would only cost
            // time (most of a closing game's) and turn the backup into a copy of the same.
            return true;
        }

        try
        {
            PreferencesDisk.WriteAtomically(FilePath, BackupPath!, bytes);
            _saveFailing = false;
            _onDisk = bytes;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveFailed(e.Message);
        }
    }

    private bool SaveFailed(string reason)
    {
        if (!_saveFailing)
        {
            _log?.Warn(_what, $"could not save {FilePath}: {reason}");
        }

        _saveFailing = true;
        return false;
    }

    private static T? TryRead<T>(string path, Func<ReadOnlyMemory<byte>, T?> read, out string why, out byte[]? bytes) where T : class
    {
        bytes = PreferencesDisk.TryRead(path, out why);
        if (bytes is null)
        {
            return null;
        }

        var value = read(bytes);
        if (value is null)
        {
            why = "the game cannot read it";
        }

        return value;
    }
}
