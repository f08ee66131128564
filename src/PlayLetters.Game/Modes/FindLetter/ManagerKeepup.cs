using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>Drifts its object slowly to the right along its own x axis, without end.</summary>
public sealed class ManagerKeepup : Component
{
    public const float Speed = 0.5f;

    protected override void OnFrame() => Transform.Translate(Transform.Right * (Speed * Scene.Time.DeltaTime));
}
