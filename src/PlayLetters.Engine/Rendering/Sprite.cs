using System.Numerics;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// A named picture: its vector source, its size in world units and its pivot. The game compares pictures by
/// <see cref="Name"/>. A sprite without a source draws as a plain white rectangle (tinted by the renderer).
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, VectorSource? source, Vector2 size, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(size.X >= 0f && size.Y >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "a sprite cannot have a negative size");
        }

        Name = name;
        Source = source;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public VectorSource? Source { get; }

    /// <summary>Width and height in world units (for UI images: the native size in reference pixels is
    /// <see cref="Size"/> × <see cref="PixelsPerUnit"/>).</summary>
    public Vector2 Size { get; }

    /// <summary>The point the sprite is placed and turned about, 0..1 from its bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>Native size in pixels at <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 PixelSize => Size * PixelsPerUnit;

    /// <summary>A sprite sized from its art in pixels: <paramref name="pixelSize"/> / <paramref name="pixelsPerUnit"/> world units.</summary>
    public static Sprite FromPixels(string name, VectorSource? source, Vector2 pixelSize, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        return new Sprite(name, source, pixelSize / pixelsPerUnit, pivot) { PixelsPerUnit = pixelsPerUnit };
    }

    public override string ToString() => Name;
}
