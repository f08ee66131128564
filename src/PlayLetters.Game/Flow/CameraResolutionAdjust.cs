using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>Fits the main camera to the screen: the largest screens show the least of the world.</summary>
public sealed class CameraResolutionAdjust : Component
{
    public const float ResetSize = 5f;

    public static float SizeFor(int width, int height) =>
        width >= 2436 && height >= 1125 ? 5f
        : width >= 1920 && height >= 1080 ? 6f
        : 7f;

    public void ResolutionCheck()
    {
        var camera = Scene.MainCamera;
        if (camera is not null)
        {
            camera.OrthographicSize = SizeFor(Scene.ScreenWidth, Scene.ScreenHeight);
        }
    }

    public void ResolutionReset()
    {
        var camera = Scene.MainCamera;
        if (camera is not null)
        {
            camera.OrthographicSize = ResetSize;
        }
    }
}
