using System.Diagnostics;

namespace PlayLetters.Desktop.Hosting;

/// <summary>Time since the operating system started this process, for the first-frame figure.</summary>
internal static class ProcessClock
{
    public static double MillisecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (TimeProvider.System.GetLocalNow().LocalDateTime - self.StartTime).TotalMilliseconds;
    }
}
