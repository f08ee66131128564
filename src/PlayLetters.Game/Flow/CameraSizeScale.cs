using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>Scales the background with the camera's orthographic size, so the scenery fills the view in every mode.</summary>
public sealed class CameraSizeScale : Component
{
    public const float ReferenceCameraSize = 5f;

    protected override void OnFrame()
    {
        var camera = Scene.MainCamera;
        if (camera is not null)
        {
            float k = camera.OrthographicSize / ReferenceCameraSize;
            Transform.LocalScale = new Vector3(k, k, 1f);
        }
    }
}
