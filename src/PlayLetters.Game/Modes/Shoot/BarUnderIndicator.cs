using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>Keeps the bar facing the way the camera looks.</summary>
public sealed class BarUnderIndicator : Component
{
    protected override void OnFrame()
    {
        if (Scene.MainCamera is { } camera)
        {
            Transform.Rotation = Rotations.LookRotation(camera.ForwardDirection, System.Numerics.Vector3.UnitY);
        }
    }
}
