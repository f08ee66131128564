using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> on the object's x-y plane, placed by the object's world matrix, tinted by
/// <see cref="Color"/>. Its sorting order also orders the object's collider for the point query.
/// </summary>
public sealed class SpriteRenderer : Renderer, IHasColor, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Whether the sprite's back faces the camera (turned more than 90° about its x or y axis). The camera
    /// looks down +z, so a sprite faces it while its forward axis points away from the camera.</summary>
    public bool IsBackFacing => Transform.Forward.Z < 0f;

    /// <summary>The world matrix the host draws the sprite's unit quad with (pivot at the object's origin).</summary>
    public Matrix4x4 WorldMatrix => Transform.LocalToWorld;
}
