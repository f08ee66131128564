/*
 * Measures how many managed bytes the test thread allocates over forty frames of tracing the
 * letter B, after ten uncounted frames with the finger already moving, and requires none.
 */
using PlayLetters.Engine.Paths;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Tracing;

[Collection(AllocationCollection.Name)]
public class TracingAllocationTests
{
    [Fact]
    public void A_frame_of_tracing_with_the_guide_arrow_running_and_the_line_growing_allocates_nothing()
    {
        var play = new TracingPlay();
        play.Pick('B');
        play.Scene.Trace.KeepInMemory(false);
        // The test's sound device keeps a record of every call; the music ducking under the spoken letter would fill it.
        play.Game.Audio.Recording = false;
        var path = play.Path;
        play.Down(play.Handle);
        float d = 0f;
        // These ten frames stay outside the measurement, so one-time work on first use is not
        // counted.
        for (int i = 0; i < 10; i++)
        {
            d += 0.08f;
            play.Move(path.GetPointAtDistance(d, EndOfPath.Stop));
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
        {
            d += 0.08f;
            play.Game.Host.TouchMove(path.GetPointAtDistance(d, EndOfPath.Stop));
            play.Game.Host.Step();
        }

        // Taken before the asserts, so their own allocations stay out.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Fifty moves of 0.08 bring the finger to about 4 units, so progress over 3 shows the zero
        // was not measured on an idle stroke.
        Assert.True(play.Input.OldDistance > 3f, "the stroke was being traced");
        Assert.Equal(0, allocated);
    }
}
