using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.UI;

/// <summary>Turns its object steadily while it is shown; nothing runs once it is hidden.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float Speed { get; set; } = 300f;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Speed * (MathF.PI / 180f) * Scene.Time.DeltaTime);
}
