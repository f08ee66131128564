using System.Numerics;

namespace PlayLetters.Engine.Rendering;

/// <summary>One live particle as the host draws it: a sprite quad at <see cref="Position"/> (world), of side
/// <see cref="Size"/> world units, turned by <see cref="Rotation"/> degrees, tinted by <see cref="Color"/>.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    public float Size { get; internal set; }

    public float Rotation { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Seconds lived.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    internal float StartSize { get; set; }

    internal float Spin { get; set; }
}
