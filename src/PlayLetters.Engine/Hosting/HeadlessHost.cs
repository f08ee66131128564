using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Hosting;

/// <summary>
/// Drives a scene without a window, synchronously on the calling thread: for tests, tools and `--headless`.
/// Touches are given at world points and turned into screen pixels through the main camera, as a finger would be.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Scene.Scene scene, int screenWidth = 1280, int screenHeight = 720)
    {
        Scene = scene;
        Scene.ScreenWidth = screenWidth;
        Scene.ScreenHeight = screenHeight;
        Scene.Time.FixedStep = true;
        Scene.InputSource = Input;
    }

    public HeadlessHost(int seed = 0, int screenWidth = 1280, int screenHeight = 720)
        : this(new Scene.Scene(seed), screenWidth, screenHeight)
    {
    }

    public Scene.Scene Scene { get; }

    public ScriptedInputSource Input { get; } = new();

    /// <summary>Frame time used when the scene is not on a fixed step.</summary>
    public float FrameSeconds { get; set; } = SceneTime.FixedDelta;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(FrameSeconds);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of scene time passed.</summary>
    public void StepSeconds(float seconds)
    {
        double end = Scene.Time.TotalTime + seconds - 1e-6;
        while (Scene.Time.TotalTime < end)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds (checked before each frame); false if it never did within the frames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 3600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Scene.MainCamera;
        if (camera is not null)
        {
            return camera.WorldToScreen(world);
        }

        // No camera: a size-5 view centred on the origin.
        float k = 10f / Scene.ScreenHeight;
        return new Vector2((world.X / k) + (Scene.ScreenWidth * 0.5f), (Scene.ScreenHeight * 0.5f) - (world.Y / k));
    }

    /// <summary>Queues a finger going down at a world point; it arrives with the next frame.</summary>
    public void TouchDown(Vector3 world, int finger = 0) => Input.Down(finger, WorldToScreen(world));

    public void TouchMove(Vector3 world, int finger = 0) => Input.Move(finger, WorldToScreen(world));

    public void TouchUp(Vector3 world, int finger = 0) => Input.Up(finger, WorldToScreen(world));

    public void TouchDown(Vector2 world, int finger = 0) => TouchDown(new Vector3(world, 0f), finger);

    public void TouchMove(Vector2 world, int finger = 0) => TouchMove(new Vector3(world, 0f), finger);

    public void TouchUp(Vector2 world, int finger = 0) => TouchUp(new Vector3(world, 0f), finger);

    /// <summary>Down on one frame, up on the next.</summary>
    public void Tap(Vector2 world, int finger = 0)
    {
        TouchDown(world, finger);
        Step();
        TouchUp(world, finger);
        Step();
    }

    /// <summary>Down at <paramref name="from"/>, moved in even steps (one per frame) to <paramref name="to"/>, then up.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 10)
    {
        TouchDown(from);
        Step();
        for (int i = 1; i <= moveFrames; i++)
        {
            TouchMove(Vector2.Lerp(from, to, i / (float)moveFrames));
            Step();
        }

        TouchUp(to);
        Step();
    }

    /// <summary>Two fingers down in the same frame, both up on the next.</summary>
    public void TwoTouches(Vector2 first, Vector2 second)
    {
        TouchDown(first, 0);
        TouchDown(second, 1);
        Step();
        TouchUp(first, 0);
        TouchUp(second, 1);
        Step();
    }
}
