namespace PlayLetters.Desktop.Hosting;

/// <summary>The game loop without a window: the same frames on a fixed 1/60 s step, as fast as the machine goes.</summary>
internal static class HeadlessLoop
{
    public static void Run(GameSession session, FrameStats? stats, CancellationToken stop)
    {
        ArgumentNullException.ThrowIfNull(session);
        var clock = TimeProvider.System;
        long previous = clock.GetTimestamp();
        while (!stop.IsCancellationRequested)
        {
            long before = clock.GetTimestamp();
            session.Scene.Step(Engine.Scene.SceneTime.FixedDelta);
            long after = clock.GetTimestamp();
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

                stats.Add(clock.GetElapsedTime(previous, after).TotalMilliseconds, clock.GetElapsedTime(before, after).TotalMilliseconds);
            }

            previous = after;
            if (session.ShouldQuit)
            {
                stats?.Stop();
                return;
            }
        }
    }
}
