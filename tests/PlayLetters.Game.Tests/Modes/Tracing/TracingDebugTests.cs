/*
 * Writes the tracing state to the test output while a small a is picked and traced, then for five
 * more frames. It asserts nothing, so only an exception can fail it.
 */
using PlayLetters.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace PlayLetters.Game.Tests.Modes.Tracing;

/// <summary>
/// Tests in one collection do not run in parallel with each other, which matters here because the
/// input is read through a static instance.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TracingDebugTests(ITestOutputHelper output)
{
    [Fact]
    public void Debug()
    {
        var play = new TracingPlay();
        play.Game.Click("Lower");
        play.Game.Click("Letter a");
        // The null-conditional reads print blanks while there is no input or path.
        for (int i = 0; i < 3; i++) { var inp = Game.Modes.Tracing.InputController.InputInstance; output.WriteLine($"pre {inp?.IsAwaitingPath} {inp?.OldDistance} {inp?.Transform.Position} v0={play.Manager.CurrentPath?.VertexPath.GetVertex(0)} fl={play.Manager.FinishedLoadingPath}"); play.Game.Host.Step(); }
        for (int k = 0; k < 3; k++)
        {
            play.Settle();
            // The finger is still down when the state is printed; it lifts afterwards at the point
            // returned here.
            var at = play.DragAlong();
            output.WriteLine($"stroke {k}: step={play.Manager.CurrentStep} old={TracingPlay.Input.OldDistance} total={TracingPlay.Input.TotalDistance} awaiting={TracingPlay.Input.IsAwaitingPath} sel={TracingPlay.Input.IsSelected} handle={play.Handle} finger={at} cum={TracingPlay.Input.CumulativeLength} target={TracingPlay.Input.TargetVertex}");
            play.Up(at);
        }

        for (int i = 0; i < 5; i++)
        {
            var m = play.Game.LevelManager.CurrentManager;
            output.WriteLine($"mgr={m?.Name} input={Game.Modes.Tracing.InputController.InputInstance?.IsAwaitingPath} handle={Game.Modes.Tracing.InputController.InputInstance?.Transform.Position} ready={play.Ready()}");
            play.Game.Host.Step();
        }
    }
}
