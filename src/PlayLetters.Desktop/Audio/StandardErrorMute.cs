using System.Runtime.InteropServices;

namespace PlayLetters.Desktop.Audio;

/// <summary>
/// Hides what native code writes straight to the process's stderr while an action runs: opening audio on a
/// machine without a sound card makes ALSA print a screenful of errors, and one warning of ours says it better.
/// </summary>
internal static partial class StandardErrorMute
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }

        int saved = Dup(StderrFd);
        int devNull = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (devNull < 0)
        {
            if (saved >= 0)
            {
                Close(saved);
            }

            action();
            return;
        }

        Console.Error.Flush();
        Dup2(devNull, StderrFd);
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StderrFd);
            Close(saved);
            Close(devNull);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
