using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

[Collection(GameStaticsCollection.Name)]
public class ShootAllocationTests
{
    /// <summary>Frames between two spawns (and clear of a balloon leaving at the top) make nothing new.</summary>
    [Fact]
    public void Frames_of_play_between_spawns_and_of_the_end_screen_allocate_nothing()
    {
        var play = new ShootPlay(seed: 51);
        play.Game.Host.StepSeconds(12f);
        int count = play.Balloons.Count;
        // Just after a spawn: the next comes in 2 s, the next balloon leaves the top in 1.5 s.
        Assert.True(play.Game.Host.RunUntil(() => play.Scene.Trace.Events.Count > 0 && play.Scene.Trace.Events[^1].Kind == "instantiate", 200));
        play.Game.Host.Step();
        Assert.Equal(0L, Allocated(play, frames: 75));

        play.Win();
        play.Game.Host.StepSeconds(2.5f);
        Assert.Equal(0L, Allocated(play, frames: 120));
        Assert.True(count > 0);
    }

    private static long Allocated(ShootPlay play, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        play.Game.Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
