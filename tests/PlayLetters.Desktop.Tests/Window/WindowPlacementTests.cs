/*
 * Runs the window twice on one profile folder and checks that the second run opens as the first
 * one ended. Each test reads the saved preferences between the runs, which separates a failure to
 * save from a failure to restore. The second run must reuse the same WindowRun, since disposing it
 * deletes the profile.
 */
using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>The window opens as the player left it last time: its size, and full screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlacementTests
{
    [WindowFact]
    public void The_next_run_opens_at_the_size_the_window_was_dragged_to()
    {
        using var run = new WindowRun();
        run.Run(
            scene =>
            {
                TestScenes.Camera(scene);
                scene.CreateObject("Player").AddComponent(new DragEdgeOnFrame { Frame = 2, Width = 720, Height = 400 });
            },
            frames: 8);
        Assert.Equal((720, 400, 0), Kept(run.ProfileFolder));

        // The options still carry the default 640 × 360 here, so a frame of 720 × 400 can only
        // come from the saved size.
        run.Run(TestScenes.Camera, sizeGiven: false);
        Assert.Equal((720, 400), (run.Frame!.Width, run.Frame.Height));
    }

    [WindowFact]
    public void Full_screen_is_kept_with_the_window_size_it_comes_back_to()
    {
        using var run = new WindowRun();
        run.Run(TestScenes.Camera, frames: 8, width: 400, height: 300, fullscreen: true);
        var monitor = (run.Frame!.Width, run.Frame.Height);
        Assert.True(monitor.Width > 400 && monitor.Height > 300, $"full screen drew {monitor}");
        // The saved size is the windowed 400 × 300, not the monitor's, so leaving full screen has
        // a size to return to.
        Assert.Equal((400, 300, 1), Kept(run.ProfileFolder));

        // Full screen is not asked for this time; it has to come from the preferences.
        run.Run(TestScenes.Camera, frames: 8, sizeGiven: false);
        Assert.Equal(monitor, (run.Frame!.Width, run.Frame.Height));
        Assert.Equal((400, 300, 1), Kept(run.ProfileFolder));
    }

    private static (int Width, int Height, int Fullscreen) Kept(string folder)
    {
        var preferences = Preferences.Open(folder);
        // The fallback of -1 tells a full screen key that was never saved from a saved 0.
        return (preferences.GetInt(WindowPlacement.WidthKey), preferences.GetInt(WindowPlacement.HeightKey), preferences.GetInt(WindowPlacement.FullscreenKey, -1));
    }

    /// <summary>The player drags the window's edge to a new size on one frame.</summary>
    private sealed class DragEdgeOnFrame : Component
    {
        public int Frame { get; init; }

        public int Width { get; init; }

        public int Height { get; init; }

        protected override void OnFrame()
        {
            // Equality makes the request on one frame only, with later frames of the run left for
            // the new size to take effect.
            if (Scene.Time.FrameCount == Frame)
            {
                WindowLoop.RequestSize(Width, Height);
            }
        }
    }
}
