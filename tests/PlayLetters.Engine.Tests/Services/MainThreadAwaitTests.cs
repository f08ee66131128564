/*
 * Checks that an await started inside a scene step continues on the thread that steps the host,
 * during a later step. A component starts the async work in its first frame and records the thread
 * and frame in which it resumes.
 */
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Services;

public class MainThreadAwaitTests
{
    [Fact]
    public void An_await_begun_in_a_step_resumes_on_the_game_thread_inside_a_later_frame()
    {
        var host = new HeadlessHost();
        var starter = host.Scene.CreateObject("starter").AddComponent(new AsyncStarter());

        host.Step();
        // Waits until the continuation is queued, or has already run too early, which the next
        // assertion would catch.
        Assert.True(SpinWait.SpinUntil(() => host.Scene.MainThread.Pending > 0 || starter.ResumedOn != -1, TimeSpan.FromSeconds(5)));
        Assert.Equal(-1, starter.ResumedOn);
        host.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, starter.ResumedOn);
        // The first step started the await in frame 1, so the second step resumes it in frame 2.
        Assert.Equal(2, starter.ResumedInFrame);
    }

    private sealed class AsyncStarter : Component
    {
        public int ResumedOn { get; private set; } = -1;

        public int ResumedInFrame { get; private set; } = -1;

        protected internal override void OnFirstFrame() => _ = FetchAsync();

        private async Task FetchAsync()
        {
            await Task.Run(static () => { });
            ResumedInFrame = Scene.Time.FrameCount;
            ResumedOn = Environment.CurrentManagedThreadId;
        }
    }
}
