using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>Shakes the main camera for a second; for a test button, on no shipped screen.</summary>
public sealed class ShakeTest : Component
{
    public void ShakeOnClick()
    {
        if (Scene.MainCamera is { } camera)
        {
            StartRoutine(CameraShake.ShakeRoutine(camera.Transform, 1f));
        }
    }
}
