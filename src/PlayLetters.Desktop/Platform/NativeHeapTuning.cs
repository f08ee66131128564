using System.Runtime.InteropServices;

namespace PlayLetters.Desktop.Platform;

/// <summary>
/// How the C library's allocator serves the art. Every raster is a bitmap of up to 16 MiB, made on a worker thread
/// and freed once uploaded. Left to itself, glibc raises its threshold for mapping a block of its own each time such a
/// block is freed, so later bitmaps are carved out of per-thread heaps that are never handed back, one heap per
/// worker: after the demo that was about 100 MiB held for nothing. A fixed threshold gives every large block its own
/// mapping, returned the moment it is freed, and two heaps are plenty for the rest.
/// </summary>
internal static partial class NativeHeapTuning
{
    /// <summary>Blocks from this size up are mapped on their own (glibc's starting value, held there).</summary>
    public const int OwnMappingFrom = 128 * 1024;

    public const int Heaps = 2;

    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;

    /// <summary>Sets both on glibc; elsewhere (or where mallopt is missing) nothing changes.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return MallOpt(MmapThreshold, OwnMappingFrom) == 1 & MallOpt(ArenaMax, Heaps) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
