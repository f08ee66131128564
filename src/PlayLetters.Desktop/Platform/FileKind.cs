using System.Runtime.InteropServices;

namespace PlayLetters.Desktop.Platform;

/// <summary>
/// What a path names, as far as opening it is concerned: a FIFO, a device or a socket where a file is expected
/// would block the game at open (a FIFO with no writer never opens) or never end (/dev/zero), so such paths are
/// refused before they are opened. Read with statx on Linux; elsewhere every existing path counts as a plain file.
/// </summary>
internal static partial class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Folder = 0x4000;

    private const int Fifo = 0x1000;
    private const int Socket = 0xC000;

    /// <summary>True when <paramref name="path"/> exists and is neither a regular file nor a folder.</summary>
    public static bool IsSpecial(string path) => TypeOf(path) is not (0 or RegularFile or Folder);

    /// <summary>True when <paramref name="path"/> is a FIFO or a socket, which an open would wait on.</summary>
    public static bool IsFifoOrSocket(string path) => TypeOf(path) is Fifo or Socket;

    /// <summary>The S_IFMT bits of what the path names; 0 when nothing is there or it cannot be told.</summary>
    private static int TypeOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        Span<byte> status = stackalloc byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, WantType, ref MemoryMarshal.GetReference(status)) != 0)
            {
                return 0;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }

        return BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask;
    }

    /// <summary>True when <paramref name="path"/> lies on one of the system's own file systems (/proc, /sys), whose
    /// files take an open for writing and then fail every write.</summary>
    public static bool OnSystemFiles(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            string format = new DriveInfo(Path.GetFullPath(path)).DriveFormat;
            return format is "proc" or "sysfs" or "cgroup" or "cgroup2" or "debugfs" or "securityfs" or "configfs" or "tracefs" or "devpts";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte status);
}
