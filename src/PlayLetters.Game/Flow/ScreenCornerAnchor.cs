using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Flow;

/// <summary>
/// Keeps a world object (a guide cat) at a bottom corner of the screen at the same on-screen size, whatever
/// orthographic size the mode gave the camera, smaller in a portrait window (<see cref="ScreenLayout.GuideScale"/>),
/// so the guides never drift over the play area.
/// </summary>
public sealed class ScreenCornerAnchor : Component
{
    /// <summary>Camera size at which the object has its authored size.</summary>
    public const float ReferenceCameraSize = 5f;

    /// <summary>-1 for the left corner, 1 for the right.</summary>
    public float Side { get; set; } = -1f;

    /// <summary>Distance of the object's origin from the screen's side and bottom, in world units at the reference size.</summary>
    public Vector2 Inset { get; set; } = new(1.6f, 0.15f);

    protected override void OnActivate() => Place();

    protected override void OnFrame() => Place();

    private void Place()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        float k = camera.OrthographicSize / ReferenceCameraSize * ScreenLayout.GuideScale(Scene);
        var centre = camera.Transform.Position;
        Transform.Position = new Vector3(
            centre.X + (Side * (camera.HalfWidth - (Inset.X * k))),
            centre.Y - camera.OrthographicSize + (Inset.Y * k),
            0f);
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
