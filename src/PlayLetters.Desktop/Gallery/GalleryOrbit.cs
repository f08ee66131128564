using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Desktop.Gallery;

/// <summary>Moves its object round a figure of eight, so the trail behind it has something to show.</summary>
internal sealed class GalleryOrbit : Component
{
    public Vector3 Centre { get; set; }

    public Vector2 Radius { get; set; } = new(1.2f, 0.6f);

    public float Speed { get; set; } = 1.6f;

    protected override void OnFrame()
    {
        float t = Scene.Time.Time * Speed;
        Transform.Position = Centre + new Vector3(MathF.Sin(t) * Radius.X, MathF.Sin(2f * t) * Radius.Y, 0f);
    }
}
