/*
 * Counts the bytes Monkey.Poll allocates on this thread over 5000 polls, after 2000 warm-up polls
 * that let one-time allocations happen first. The scene is not stepped between polls, so the count
 * covers the monkey's work alone.
 */
using PlayLetters.Engine.Input;
using PlayLetters.Game.Soak;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Soak;

[Collection(AllocationCollection.Name)]
public class MonkeyAllocationTests
{
    [Fact]
    public void Polling_the_monkey_allocates_nothing_once_warm_even_when_every_press_is_aimed()
    {
        var game = new StartSceneFixture(seed: 4);
        var monkey = new Monkey { AimChance = 1f };
        var input = new InputState();
        for (int i = 0; i < 2000; i++)
        {
            monkey.Poll(input, game.Scene);
        }

        int aimed = monkey.AimedPresses;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5000; i++)
        {
            monkey.Poll(input, game.Scene);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0L, allocated);
        // More than 50 new aimed presses are required, so that zero bytes cannot come from polls
        // that aimed at nothing.
        Assert.True(monkey.AimedPresses > aimed + 50, $"{monkey.AimedPresses - aimed} aimed presses");
    }
}
