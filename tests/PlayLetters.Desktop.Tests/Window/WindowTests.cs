using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    [WindowFact]
    public void The_window_opens_runs_its_frames_and_closes_with_the_camera_background()
    {
        using var run = new WindowRun();
        var session = run.Run(static scene =>
        {
            var cam = scene.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>().BackgroundColor = 0x204060;
        });

        Assert.Equal(3, session.Scene.Time.FrameCount);
        Assert.NotNull(run.Frame);
        Assert.Equal((640, 360), (run.Frame.Width, run.Frame.Height));
        Assert.Equal(0x204060u, run.PixelAt(5, 5));
        Assert.Equal(0x204060u, run.PixelAt(600, 340));
    }
}
