/*
 * Checks that work posted from a pool thread waits for the next step and runs on the stepping
 * thread.
 */
using PlayLetters.Engine.Hosting;

namespace PlayLetters.Engine.Tests.Services;

public class MainThreadTests
{
    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_next_frame_on_the_game_thread()
    {
        var host = new HeadlessHost();
        int ranOn = -1;
        int ranInFrame = -1;

        await Task.Run(() => host.Scene.MainThread.Post(_ =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranInFrame = host.Scene.Time.FrameCount;
        }, null));

        Assert.Equal(-1, ranOn);
        // Read after the await, since the test itself may have moved to another thread by then.
        int gameThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal(gameThread, ranOn);
        Assert.Equal(1, ranInFrame);
    }
}
