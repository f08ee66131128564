/*
 * Hands DisplayCheck.Problem a lookup for environment variables and checks its answer: a message
 * when the display is missing or cannot be opened, null when it can be used.
 */
using PlayLetters.Desktop.Platform;
using PlayLetters.Desktop.Tests.Window;

namespace PlayLetters.Desktop.Tests.Startup;

/// <summary>Serial with the window tests: Xlib calls from another thread must not overlap the window library's own.</summary>
[Collection(WindowCollection.Name)]
public sealed class DisplayCheckTests
{
    /// <summary>
    /// In the last case the escape character must come back as the four visible characters \x1b.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":987", "X display ':987' cannot be opened")]
    [InlineData("\u001b[31m:1", "X display '\\x1b[31m:1' cannot be opened")]
    public void A_display_that_is_missing_or_cannot_be_opened_is_named(string? display, string reason)
    {
        // The lookup answers for DISPLAY alone, so the machine's own environment cannot decide a
        // case.
        string? problem = DisplayCheck.Problem(name => name == "DISPLAY" ? display : null);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        Assert.EndsWith("--headless runs without one", problem, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_display_the_window_tests_use_passes()
    {
        Assert.Null(DisplayCheck.Problem(Environment.GetEnvironmentVariable));
    }
}
