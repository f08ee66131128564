using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down +z at the x-y plane. <see cref="OrthographicSize"/> is half the visible
/// height in world units; world y grows upwards, screen y (pixels, origin top-left) downwards.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Clear colour as 0xRRGGBB.</summary>
    public uint BackgroundColor { get; set; } = 0x8FD3F4;

    public int ScreenWidth => Scene.ScreenWidth;

    public int ScreenHeight => Scene.ScreenHeight;

    public float Aspect => ScreenHeight == 0 ? 1f : (float)ScreenWidth / ScreenHeight;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => ScreenHeight == 0 ? 0f : 2f * OrthographicSize / ScreenHeight;

    public Vector3 ForwardDirection => Transform.Forward;

    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var centre = Transform.Position;
        float k = UnitsPerPixel;
        return new Vector3(
            centre.X + ((screen.X - (ScreenWidth * 0.5f)) * k),
            centre.Y - ((screen.Y - (ScreenHeight * 0.5f)) * k),
            0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Transform.Position;
        float k = UnitsPerPixel;
        if (k == 0f)
        {
            return Vector2.Zero;
        }

        return new Vector2(
            ((world.X - centre.X) / k) + (ScreenWidth * 0.5f),
            (ScreenHeight * 0.5f) - ((world.Y - centre.Y) / k));
    }
}
