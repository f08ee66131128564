using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Desktop.Rendering;

/// <summary>The main camera's orthographic view as a mapping from world points to window pixels (y down).</summary>
internal readonly struct ScreenProjection
{
    private readonly Vector2 _centre;
    private readonly Vector2 _half;

    public ScreenProjection(Camera camera, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var p = camera.Transform.Position;
        _centre = new Vector2(p.X, p.Y);
        _half = new Vector2(screenWidth * 0.5f, screenHeight * 0.5f);
        PixelsPerUnit = camera.OrthographicSize > 0f ? screenHeight / (2f * camera.OrthographicSize) : 0f;
    }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 ToScreen(Vector3 world) =>
        new(_half.X + ((world.X - _centre.X) * PixelsPerUnit), _half.Y - ((world.Y - _centre.Y) * PixelsPerUnit));
}
