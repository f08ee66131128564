/*
 * Checks that a trace whose writer starts throwing does not disturb its callers: the failure is
 * kept in WriteFailure, logged as one warning, and events go on being collected in memory. The
 * writer, FullAfter, accepts three lines and then throws on each further one.
 */
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Tests.Diagnostics;

public sealed class TraceFailureTests
{
    [Fact]
    public void A_writer_that_fails_is_reported_once_then_dropped_while_the_game_keeps_writing_events()
    {
        var trace = new Trace();
        var log = new ErrorLog(trace);
        using var disk = new FullAfter(3);
        trace.WriteTo(disk, "run.jsonl");
        trace.KeepInMemory();

        for (int i = 0; i < 10; i++)
        {
            trace.Write("win", "mode", "FindLetter");
        }

        log.Report("Balloon", "Update", new InvalidOperationException("boom"));
        trace.Flush();

        Assert.Equal(3, disk.Lines);
        // Ten "win" events and just one more, although both a warning and an error were logged.
        Assert.Equal(11, trace.Events.Count);
        Assert.IsType<IOException>(trace.WriteFailure);
        var warning = Assert.Single(log.Entries, e => e.IsWarning);
        Assert.Contains("run.jsonl", warning.Message, StringComparison.Ordinal);
        Assert.Equal(1, log.WarningCount);
        Assert.Equal(1, log.ErrorCount);

        trace.WriteTo(null);
        // Detaching the writer does not clear the recorded failure.
        Assert.NotNull(trace.WriteFailure);
    }

    /// <summary>A writer that takes a few lines and then fails as a full disk does.</summary>
    private sealed class FullAfter(int lines) : TextWriter
    {
        public int Lines { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            // Lines stops growing at the limit, so each later call throws too; a trace that kept
            // trying would keep failing.
            if (Lines == lines)
            {
                throw new IOException("No space left on device");
            }

            Lines++;
        }
    }
}
