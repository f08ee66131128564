namespace PlayLetters.Desktop.Tests.Window;

/// <summary>A table of window tests, skipped on the same terms as <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowFactAttribute.HasDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run under xvfb-run, or set CI to force window tests";
        }
    }
}
