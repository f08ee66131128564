namespace PlayLetters.Desktop.Tests.Window;

/// <summary>
/// A test that needs a real window. Skipped, with the reason, only on a machine with no display and outside CI;
/// under CI it always runs, so a window that cannot open fails the build instead of hiding.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run under xvfb-run, or set CI to force window tests";
        }
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
