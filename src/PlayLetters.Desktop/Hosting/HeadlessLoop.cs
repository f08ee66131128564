/*
 * Steps the session's scene until the token is cancelled or the session wants to quit, both looked
 * at between steps. Each step's time and allocated bytes go to the optional statistics. Shots a
 * script asks for are logged and dropped.
 */
namespace PlayLetters.Desktop.Hosting;

/// <summary>The game loop without a window: the same frames on a fixed 1/60 s step, as fast as the machine goes.</summary>
internal static class HeadlessLoop
{
    public static void Run(GameSession session, FrameStats? stats, CancellationToken stop)
    {
        ArgumentNullException.ThrowIfNull(session);
        var clock = TimeProvider.System;
        long previous = clock.GetTimestamp();
        stats?.Modes.Name(session.ShownModeNames());
        while (!stop.IsCancellationRequested)
        {
            // Read before the step, which may change the mode, so its cost counts for the mode it
            // began in.
            int mode = session.ShownMode;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long before = clock.GetTimestamp();
            session.Scene.Step(Engine.Scene.SceneTime.FixedDelta);
            long after = clock.GetTimestamp();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (session.Script?.PendingShot is { } shot)
            {
                session.Log.WriteLine($"warning: headless run draws nothing; shot '{shot}' skipped");
                session.Script.PendingShot = null;
            }

            if (stats is not null)
            {
                if (double.IsNaN(stats.FirstFrameMs))
                {
                    stats.FirstFrameShown();
                }

                double step = clock.GetElapsedTime(before, after).TotalMilliseconds;
                // Frame time runs from the last step's end: ends at 10 and 14 ms with a start at
                // 11 give frame 4, step 3.
                stats.Add(clock.GetElapsedTime(previous, after).TotalMilliseconds, step);
                stats.Modes.Add(mode, step, bytes);
                stats.NoteResident();
            }

            previous = after;
            // Tested after the figures are added, so the last frame counts too.
            if (session.ShouldQuit)
            {
                stats?.Stop();
                return;
            }
        }
    }
}
