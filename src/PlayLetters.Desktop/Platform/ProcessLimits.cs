using System.Runtime.InteropServices;

namespace PlayLetters.Desktop.Platform;

/// <summary>
/// The process limits a run needs (ulimit -n and ulimit -v). The runtime, the window, the sound device and the art
/// workers open files and map memory as they go; under too low a limit the run died part way with the runtime's own
/// abort or a segmentation fault. A soft limit is raised towards what the game needs when the hard limit allows;
/// otherwise the run is refused before it starts, with one line.
/// </summary>
internal static partial class ProcessLimits
{
    public const ulong OpenFilesHeadless = 128;
    public const ulong OpenFilesWindow = 256;

    // Measured: headless plays from about 3 GB of address space; a window under Mesa's software OpenGL from about
    // 12 GB (its rasteriser threads each reserve their own heaps). Both with room to spare.
    public const ulong AddressSpaceHeadless = 4UL << 30;
    public const ulong AddressSpaceWindow = 16UL << 30;

    private const int OpenFiles = 7;
    private const int AddressSpace = 9;

    /// <summary>Null when the run has enough (after raising a soft limit if need be), else the one-line reason.</summary>
    public static string? Problem(bool window)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            ulong files = window ? OpenFilesWindow : OpenFilesHeadless;
            if (Short(OpenFiles, files) is { } haveFiles)
            {
                return $"the limit on open files (ulimit -n) is {haveFiles}; the game needs at least {files}{Where(window)}";
            }

            ulong space = window ? AddressSpaceWindow : AddressSpaceHeadless;
            if (Short(AddressSpace, space) is { } haveSpace)
            {
                return $"the limit on memory (ulimit -v) is {haveSpace / 1024} kB; the game needs at least {space / 1024} kB{Where(window)}";
            }

            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string Where(bool window) => window ? " in a window" : string.Empty;

    /// <summary>The soft limit when it stays under what is needed, or null when it is (or could be raised) enough.</summary>
    private static ulong? Short(int resource, ulong need)
    {
        var limit = default(Limit);
        if (GetLimit(resource, ref limit) != 0 || limit.Soft >= need)
        {
            return null;
        }

        if (limit.Hard >= need)
        {
            var raised = limit with { Soft = resource == OpenFiles ? Math.Min(limit.Hard, Math.Max(need, 1024)) : limit.Hard };
            if (SetLimit(resource, ref raised) == 0)
            {
                return null;
            }
        }

        return limit.Soft;
    }

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Soft, ulong Hard);

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, ref Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, ref Limit limit);
}
