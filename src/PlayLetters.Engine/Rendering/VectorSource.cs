namespace PlayLetters.Engine.Rendering;

/// <summary>
/// The vector art behind a <see cref="Sprite"/>: what the desktop rasteriser turns into a texture at the size the
/// window needs. Immutable; one source may back many sprites, and the host may cache textures by it.
/// </summary>
public sealed class VectorSource
{
    private VectorSource(VectorSourceKind kind, string? path, string? markup, IReadOnlyList<string> strokes, float strokeWidth, ViewBox box)
    {
        Kind = kind;
        Path = path;
        Markup = markup;
        Strokes = strokes;
        StrokeWidth = strokeWidth;
        Box = box;
    }

    public VectorSourceKind Kind { get; }

    /// <summary>For <see cref="VectorSourceKind.File"/>: the SVG file relative to the content folder, with '/' separators.</summary>
    public string? Path { get; }

    /// <summary>For <see cref="VectorSourceKind.Markup"/>: the SVG document text.</summary>
    public string? Markup { get; }

    /// <summary>For <see cref="VectorSourceKind.Strokes"/>: path data strings, drawn in order.</summary>
    public IReadOnlyList<string> Strokes { get; }

    /// <summary>For <see cref="VectorSourceKind.Strokes"/>: the stroke width in <see cref="Box"/> units.</summary>
    public float StrokeWidth { get; }

    /// <summary>For <see cref="VectorSourceKind.Strokes"/>: the area of the path coordinates that fills the sprite.
    /// Files and markup use their own viewBox.</summary>
    public ViewBox Box { get; }

    /// <summary>An SVG file under the content folder. Only plain relative paths are taken, so content never reaches
    /// outside its folder.</summary>
    public static VectorSource FromFile(string relativePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath);
        string normal = relativePath.Replace('\\', '/');
        if (normal.StartsWith('/') || System.IO.Path.IsPathRooted(normal) || normal.Contains(':', StringComparison.Ordinal) || HasParentSegment(normal))
        {
            throw new ArgumentException($"'{relativePath}' is not a path inside the content folder.", nameof(relativePath));
        }

        return new VectorSource(VectorSourceKind.File, normal, null, [], 0f, default);
    }

    public static VectorSource FromMarkup(string svg)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(svg);
        return new VectorSource(VectorSourceKind.Markup, null, svg, [], 0f, default);
    }

    public static VectorSource FromStrokes(IReadOnlyList<string> pathData, float strokeWidth, ViewBox box)
    {
        ArgumentNullException.ThrowIfNull(pathData);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(strokeWidth);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(box), box, "the box needs a positive size");
        }

        return new VectorSource(VectorSourceKind.Strokes, null, null, [.. pathData], strokeWidth, box);
    }

    public override string ToString() => Kind switch
    {
        VectorSourceKind.File => Path!,
        VectorSourceKind.Markup => "<svg markup>",
        _ => $"{Strokes.Count} strokes",
    };

    private static bool HasParentSegment(string path)
    {
        foreach (var segment in path.Split('/'))
        {
            if (segment == "..")
            {
                return true;
            }
        }

        return false;
    }
}
