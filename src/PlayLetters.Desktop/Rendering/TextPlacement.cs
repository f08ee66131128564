using System.Numerics;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Where a laid-out text block lands: text points (x right, y down from the block's top-left, in text units)
/// to window pixels, either through an object's world matrix and the camera, or straight into a UI rectangle.
/// </summary>
internal readonly struct TextPlacement
{
    private readonly bool _world;
    private readonly Matrix4x4 _matrix;
    private readonly ScreenProjection _view;
    private readonly Vector2 _offset;
    private readonly float _scale;

    private TextPlacement(bool world, Matrix4x4 matrix, ScreenProjection view, Vector2 offset, float scale, float pixelsPerUnit)
    {
        _world = world;
        _matrix = matrix;
        _view = view;
        _offset = offset;
        _scale = scale;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Window pixels per text unit, before any turn (for the raster size).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>World text: the block's top-left sits at <paramref name="blockTopLeft"/> in the object's plane (y up).</summary>
    public static TextPlacement InWorld(Matrix4x4 objectToWorld, ScreenProjection view, Vector2 blockTopLeft)
    {
        float scale = new Vector3(objectToWorld.M11, objectToWorld.M12, objectToWorld.M13).Length();
        return new TextPlacement(true, objectToWorld, view, blockTopLeft, 1f, scale * view.PixelsPerUnit);
    }

    /// <summary>UI text: the block's top-left at a window pixel, <paramref name="pixelsPerUnit"/> pixels per reference pixel.</summary>
    public static TextPlacement OnScreen(Vector2 blockTopLeft, float pixelsPerUnit) =>
        new(false, Matrix4x4.Identity, default, blockTopLeft, pixelsPerUnit, pixelsPerUnit);

    public Vector2 ToScreen(Vector2 text)
    {
        if (!_world)
        {
            return _offset + (text * _scale);
        }

        var local = new Vector3(_offset.X + text.X, _offset.Y - text.Y, 0f);
        return _view.ToScreen(Vector3.Transform(local, _matrix));
    }
}
