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
}
