/*
 * Checks that systems within one scene stage run by their order value and not by when they were
 * added, using systems that only record their names.
 */
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Scene;

public class SystemOrderTests
{
    [Fact]
    public void Systems_of_a_stage_run_by_rank_whichever_was_added_first()
    {
        var host = new HeadlessHost();
        var ran = new List<string>();
        host.Scene.AddSystem(SceneStage.AfterInput, new Named("game", ran), SystemOrder.Game);
        host.Scene.AddSystem(SceneStage.AfterInput, new Named("late engine", ran), SystemOrder.AudioDevice);
        // Shares its order value with the first system, so the expected list also pins that ties
        // keep the order of adding.
        host.Scene.AddSystem(SceneStage.AfterInput, new Named("second game", ran), SystemOrder.Game);
        host.Step();

        Assert.Equal(["late engine", "game", "second game"], ran);
    }

    private sealed class Named(string name, List<string> ran) : ISceneSystem
    {
        public void Run(Engine.Scene.Scene scene) => ran.Add(name);
    }
}
