using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

[Collection(AllocationCollection.Name)]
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
        Assert.True(play.Game.Host.RunUntil(() => play.Scene.Trace.Events.Count > 0 && ShootPlay.IsSpawn(play.Scene.Trace.Events[^1]), 200));
        play.Game.Host.Step();
        Assert.Equal(0L, Allocated(play, frames: 75));

        play.Win();
        play.Game.Host.StepSeconds(2.5f);
        Assert.Equal(0L, Allocated(play, frames: 120));
        Assert.True(count > 0);
    }

    /// <summary>Untouched balloons leave the top and go up again as later spawns: half a minute of watching makes no
    /// new object and allocates nothing, and every spawn still brings a balloon with a fresh letter.</summary>
    [Fact]
    public void Balloons_that_leave_the_top_untouched_go_up_again_and_watching_allocates_nothing()
    {
        var play = new ShootPlay(seed: 7);
        play.Game.Host.StepSeconds(14f);
        int objects = play.Scene.ObjectCount;
        var made = new HashSet<Engine.Scene.SceneObject>(play.Balloons);
        for (int i = 0; i < play.Manager.InstanceContainer.ChildCount; i++)
        {
            made.Add(play.Manager.InstanceContainer.GetChild(i));
        }

        int spawns = play.Scene.Trace.Events.Count(ShootPlay.IsSpawn);
        play.Scene.Trace.KeepInMemory(false);

        Assert.Equal(0L, Allocated(play, frames: 30 * 60));
        Assert.Equal(objects, play.Scene.ObjectCount);
        // Every balloon now up is one made in the first seconds.
        Assert.All(play.Balloons, b => Assert.Contains(b, made));
        Assert.InRange(play.Balloons.Count, 4, 6);
        Assert.All(play.Balloons, b => Assert.Equal("Balloon " + b.GetComponent<BalloonFloat>()!.Letter!.Name, b.Name));
        Assert.All(play.Balloons, b => Assert.False(b.GetComponent<BalloonFloat>()!.IsJudged));
        Assert.True(spawns >= 6, $"{spawns} spawns before");
    }

    private static long Allocated(ShootPlay play, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        play.Game.Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
