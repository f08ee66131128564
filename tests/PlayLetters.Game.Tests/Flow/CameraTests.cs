/*
 * Checks camera sizing and camera shake on a bare headless host, without the game's start scene.
 * Size is read straight after a direct call, while the shake needs the host stepped because it
 * runs as a routine over frames.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Tests.Flow;

public class CameraTests
{
    /// <summary>
    /// The rows sit on the edges of the size steps: 2436x1125 gives 5 but one pixel less height
    /// gives 6, and 1920x1080 gives 6 but one pixel less width gives 7.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 5f)]
    [InlineData(2560, 1100, 6f)]
    [InlineData(1920, 1080, 6f)]
    [InlineData(2436, 1124, 6f)]
    [InlineData(1919, 1080, 7f)]
    [InlineData(1080, 1920, 7f)]
    [InlineData(1280, 720, 7f)]
    public void Resolution_check_picks_the_camera_size_from_the_screen(int width, int height, float size)
    {
        var host = new HeadlessHost(0, width, height);
        var cameraObject = host.Scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var adjust = cameraObject.AddComponent<CameraResolutionAdjust>();

        adjust.ResolutionCheck();
        Assert.Equal(size, camera.OrthographicSize);
        adjust.ResolutionReset();
        Assert.Equal(5f, camera.OrthographicSize);
    }

    [Fact]
    public void A_shake_moves_the_camera_while_it_lasts_and_leaves_it_exactly_where_it_started()
    {
        var host = new HeadlessHost(seed: 9);
        var cameraObject = host.Scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraShake>();
        var start = new Vector3(0.3f, -0.2f, -10f);
        cameraObject.Transform.Position = start;
        var runner = host.Scene.CreateObject("manager").AddComponent<Runner>();

        var shake = runner.StartRoutine(CameraShake.ShakeRoutine(cameraObject.Transform, 1f));
        float furthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(start, cameraObject.Transform.Position));
        }

        Assert.True(furthest > 0.01f, "the camera never moved");
        // The 30 steps plus this second outlast the one-second shake, so the position compared
        // below is the restored one, and it must match exactly.
        host.StepSeconds(1f);
        Assert.False(shake.IsRunning);
        Assert.Equal(start, cameraObject.Transform.Position);
    }

    private sealed class Runner : Component
    {
    }
}
