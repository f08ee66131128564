/*
 * Plants a component that throws every frame in FindLetter and checks that two detectors notice:
 * the fixture, which turns a logged error into a test failure, and the soak, whose report lists
 * problems after 300 simulated seconds. In the soak a scene system does the planting, because mode
 * roots are made while the monkey plays. A run without the fault must report no problems, which
 * shows the check does not fail on healthy play.
 */
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Soak;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Soak;

/// <summary>A throw planted in a FindLetter component is caught by the tests and by the soak on every seed.</summary>
public class FaultInFindLetterTests
{
    [Fact]
    public void A_FindLetter_game_fails_its_test_when_one_of_its_components_throws()
    {
        var play = new FindLetterPlay(seed: 4);
        play.Manager.SceneObject.AddComponent(new ThrowsEveryFrame());
        // The component's exception is logged by the scene, and the fixture's handler throws it on
        // with a message naming the object and the component type.
        var error = Assert.Throws<UnexpectedSceneErrorException>(() => play.WaitForRise());
        Assert.Contains("Game (ThrowsEveryFrame)", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_soak_reaches_FindLetter_and_fails_on_the_planted_throw(int seed)
    {
        // Expecting errors keeps the fixture from throwing at the first fault, so the run lasts
        // long enough to produce a report.
        var game = new StartSceneFixture(seed).ExpectErrors();
        var run = SoakRun.Start(game.Scene);
        game.Scene.AddSystem(SceneStage.AfterInput, new PlantInFindLetter(), SystemOrder.Game);
        game.Host.StepSeconds(300f);
        var report = run.Report();

        // Shows that the monkey really got into FindLetter, so the problem found below comes from
        // play in that mode.
        Assert.Contains(report.ModeFrames, m => m.Name == FindLetterRoot.ModeName && m.Frames > 0);
        var problems = report.Check();
        Assert.Contains(problems, p => p.Contains("FindLetter Root (ThrowsEveryFrame)", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void Without_the_fault_the_same_soak_passes_and_plays_every_built_mode(int seed)
    {
        var game = new StartSceneFixture(seed);
        var run = SoakRun.Start(game.Scene);
        game.Host.StepSeconds(300f);
        var report = run.Report();

        Assert.True(report.Check().Count == 0, string.Join("\n", report.Lines()));
        // Modes that are not built are exempt. The next assertion demands at least one built mode,
        // since otherwise this one could pass without testing anything.
        Assert.All(report.ModeFrames, m => Assert.True(!m.Built || m.Frames > 0, $"{m.Name} never played"));
        Assert.Contains(report.ModeFrames, m => m.Built);
    }

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("planted in FindLetter");
    }

    /// <summary>Adds the throwing component to every FindLetter root as it is made, case question and game alike.</summary>
    private sealed class PlantInFindLetter : ISceneSystem
    {
        /// <summary>
        /// The root planted last. Comparing against it stops repeated runs from adding a second
        /// component to the same root, while a newly made root gets its own.
        /// </summary>
        private SceneObject? _planted;

        public void Run(Scene scene)
        {
            var levels = scene.Services.Get<LevelManager>();
            if (levels?.CurrentRoot is { } root && root != _planted && levels.CurrentMode?.Name == FindLetterRoot.ModeName)
            {
                _planted = root;
                root.AddComponent(new ThrowsEveryFrame());
            }
        }
    }
}
