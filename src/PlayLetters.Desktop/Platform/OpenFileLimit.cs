using System.Runtime.InteropServices;

namespace PlayLetters.Desktop.Platform;

/// <summary>
/// The limit on open files (ulimit -n). The runtime, the window, the sound device and the art workers open files as
/// they go; under too low a limit the run died part way with the runtime's own abort. The soft limit is raised
/// towards what the game needs when the hard limit allows; otherwise the run is refused before it starts.
/// </summary>
internal static partial class OpenFileLimit
{
    public const int Headless = 128;
    public const int Window = 256;

    private const int OpenFiles = 7;

    /// <summary>Null when the run has enough (after raising the soft limit if need be), else the one-line reason.</summary>
    public static string? Problem(bool window)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        int need = window ? Window : Headless;
        try
        {
            var limit = default(Limit);
            if (GetLimit(OpenFiles, ref limit) != 0 || limit.Soft >= (ulong)need)
            {
                return null;
            }

            if (limit.Hard >= (ulong)need)
            {
                var raised = limit with { Soft = Math.Min(limit.Hard, (ulong)Math.Max(need, 1024)) };
                if (SetLimit(OpenFiles, ref raised) == 0)
                {
                    return null;
                }
            }

            return $"the limit on open files (ulimit -n) is {limit.Soft}; the game needs at least {need}{(window ? " in a window" : string.Empty)}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Soft, ulong Hard);

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, ref Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, ref Limit limit);
}
