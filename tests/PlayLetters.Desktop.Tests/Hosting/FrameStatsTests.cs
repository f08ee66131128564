using PlayLetters.Desktop.Hosting;
using PlayLetters.Desktop.Rendering;

namespace PlayLetters.Desktop.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void The_report_gives_p99_and_the_worst_frame_and_averages_the_draw_figures()
    {
        var stats = new FrameStats();
        stats.FirstFrameShown();
        // 100 frames of 1..100 ms: p50 50, p95 95, p99 99, worst 100.
        for (int i = 1; i <= 100; i++)
        {
            stats.Add(i, 0.5);
        }

        var counters = new DrawCounters();
        foreach (int calls in new[] { 10, 20 })
        {
            counters.Reset(100);
            counters.DrawCalls = calls;
            counters.TextureSwitches = calls - 1;
            counters.BlendedPixels = 150;
            counters.OpaquePixels = 100;
            stats.AddDraw(counters);
        }

        stats.Stop();
        string report = stats.Report();

        Assert.Contains("bench: frame ms mean 50.500 p50 50.000 p95 95.000 p99 99.000 worst 100.000", report, StringComparison.Ordinal);
        Assert.Contains("bench: draw per frame: calls 15.0 texture switches 14.0", report, StringComparison.Ordinal);
        Assert.Contains("overdraw 2.50 (unblended 1.00)", report, StringComparison.Ordinal);
        Assert.Contains("bench: process CPU", report, StringComparison.Ordinal);
    }

    /// <summary>A mode's first frames build it; what it allocates after them shows apart, and a mode never shown is left out.</summary>
    [Fact]
    public void Steps_are_split_by_mode_and_allocation_after_the_settling_frames_shows_apart()
    {
        var modes = new ModeFrameStats();
        modes.Name(["the menu", "Scramble", "Shoot"]);
        for (int i = 1; i <= 100; i++)
        {
            modes.Add(0, 0.01 * i, 0);
        }

        for (int i = 0; i < ModeFrameStats.SettleFrames + 80; i++)
        {
            // Building the mode allocates; in play only one frame does (a card made, say).
            long bytes = i == 0 ? 5000 : i == ModeFrameStats.SettleFrames + 10 ? 400 : 0;
            modes.Add(1, 0.1, bytes);
        }

        // Draw figures are kept by mode too: the menu in 4, 6 and 5 calls, the last frame under a box's shade (overdraw
        // 9), so its median stays a frame of play; Scramble in 30 (as in one batch per sprite).
        var counters = new DrawCounters();
        foreach (var (mode, calls, pixels) in new[] { (0, 4, 150.0), (0, 6, 250.0), (0, 5, 900.0), (1, 30, 300.0) })
        {
            counters.Reset(100);
            counters.DrawCalls = calls;
            counters.TextureSwitches = calls - 1;
            counters.BlendedPixels = pixels;
            modes.AddDraw(mode, counters);
        }

        string report = modes.Report();

        Assert.Contains("frames allocating 0; draw per frame: calls 5.0 p50 5 worst 6 texture switches 4.0 overdraw 4.33 p50 2.50 p90 9.00", report, StringComparison.Ordinal);
        Assert.Contains("frames allocating 1; draw per frame: calls 30.0 p50 30 worst 30 texture switches 29.0 overdraw 3.00 p50 3.00 p90 3.00", report, StringComparison.Ordinal);
        Assert.Contains("bench: in the menu: 100 frames, step ms p50 0.500 p99 0.990, bytes per frame mean 0.0 worst 0, frames allocating 0", report, StringComparison.Ordinal);
        Assert.Contains("bench: in Scramble: 200 frames, step ms p50 0.100 p99 0.100, bytes per frame mean 27.0 worst 5000, frames allocating 2; settled 80 frames, bytes per frame mean 5.0, frames allocating 1", report, StringComparison.Ordinal);
        Assert.DoesNotContain("Shoot", report, StringComparison.Ordinal);
    }
}
