using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Paths;

/// <summary>
/// Holds one authored path on a scene object. Its vertex path is in world space (the object's placement applies),
/// built on first use and kept until the path, the spacing or the object's placement changes.
/// </summary>
public sealed class PathObject : Component
{
    private BezierPath? _path;
    private float _spacing = 0.05f;
    private VertexPath? _vertexPath;
    private Matrix4x4 _builtFor;

    public BezierPath? Path
    {
        get => _path;
        set
        {
            _path = value;
            _vertexPath = null;
        }
    }

    /// <summary>Rough distance between sampled vertices, in world units.</summary>
    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            _vertexPath = null;
        }
    }

    /// <exception cref="InvalidOperationException">No path has been given.</exception>
    public VertexPath VertexPath
    {
        get
        {
            var path = _path ?? throw new InvalidOperationException($"'{Name}' has no path.");
            var placement = Transform.LocalToWorld;
            if (_vertexPath is null || placement != _builtFor)
            {
                _vertexPath = VertexPath.Sample(path, placement, _spacing);
                _builtFor = placement;
            }

            return _vertexPath;
        }
    }

    /// <summary>Reads SVG path data into <see cref="Path"/>.</summary>
    public PathObject WithSvg(string pathData)
    {
        Path = BezierPath.FromSvg(pathData);
        return this;
    }

    protected internal override void OnCopied(Component original) => _vertexPath = null;
}
