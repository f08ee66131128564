/*
 * Checks two links between the screen and the scene: the camera's conversion between pixels and
 * world units, and the scripted touches of the headless host, which are queued first and then
 * handed out as frames are stepped.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.Tests.Input;

public class CameraAndTouchTests
{
    [Theory]
    [InlineData(1280, 720, 5f)]
    [InlineData(1920, 1080, 6f)]
    [InlineData(1080, 1920, 7f)]
    public void Screen_and_world_points_convert_both_ways_with_y_up_in_the_world(int width, int height, float size)
    {
        var host = new HeadlessHost(0, width, height);
        var camera = host.Scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = size });
        camera.Transform.LocalPosition = new Vector3(1f, -2f, -10f);

        var centre = camera.ScreenToWorld(new Vector2(width / 2f, height / 2f));
        Assert.Equal(1f, centre.X, 4);
        Assert.Equal(-2f, centre.Y, 4);
        // Screen y 0 is the top edge, and the orthographic size is half the view height: with size
        // 5 the top lies at -2 + 5 = 3.
        Assert.Equal(-2f + size, camera.ScreenToWorld(new Vector2(width / 2f, 0f)).Y, 4);

        var world = new Vector3(2.5f, 1.25f, 0f);
        var back = camera.ScreenToWorld(camera.WorldToScreen(world));
        Assert.True(Vector3.Distance(world, back) < 1e-4f);
    }

    [Fact]
    public void Scripted_fingers_report_began_stationary_moved_and_ended_one_event_per_frame()
    {
        var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        host.Input.Down(0, new Vector2(10, 10));
        // Both events are queued before any step, yet arrive in separate frames; the third frame
        // has none left and reports Stationary.
        host.Input.Move(0, new Vector2(20, 10));
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            phases.Add(host.Scene.Input.GetTouch(0).Phase);
        }

        host.Input.Up(0, new Vector2(20, 10));
        host.Step();
        phases.Add(host.Scene.Input.GetTouch(0).Phase);
        // The ended touch is still listed in its own frame and gone one frame later, while the
        // primary position stays where it was.
        host.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
        Assert.Equal(0, host.Scene.Input.TouchCount);
        Assert.Equal(new Vector2(20, 10), host.Scene.Input.PrimaryPosition);
    }
}
