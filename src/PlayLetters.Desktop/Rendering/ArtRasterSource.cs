using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;
using SkiaSharp;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// What the renderer can ask a texture of: vector sources (SVG files under the content folder, SVG markup, stroke
/// path data), the glyphs of a stroke font and the soft dot of particles without a picture. Rasterising runs on
/// the cache's workers; this class only says how.
/// </summary>
internal sealed class ArtRasterSource : IDisposable
{
    /// <summary>The key of the built-in soft dot.</summary>
    public static readonly object SoftDot = new();

    private readonly VectorRasterizer _rasterizer = new();
    private readonly Dictionary<StrokeGlyph, VectorSource> _glyphs = new(ReferenceEqualityComparer.Instance);
    private readonly string _contentRoot;
    private readonly TextWriter? _log;

    public ArtRasterSource(string? contentRoot = null, TextWriter? log = null)
    {
        _contentRoot = contentRoot ?? ContentFolder.Root;
        _log = log;
        Textures = new TextureCache(Rasterize, log);
    }

    public TextureCache Textures { get; }

    /// <summary>The texture for a vector source drawn <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> on screen.</summary>
    public bool TryGet(object source, float pixelWidth, float pixelHeight, out AtlasSlot texture) =>
        TryGet(source, pixelWidth, pixelHeight, out texture, out _);

    /// <summary>As <see cref="TryGet(object, float, float, out AtlasSlot)"/>, with what of the raster shows.</summary>
    public bool TryGet(object source, float pixelWidth, float pixelHeight, out AtlasSlot texture, out PictureCoverage coverage)
    {
        RasterSize.For(pixelWidth, pixelHeight, out int w, out int h);
        return Textures.TryGet(source, w, h, out texture, out coverage);
    }

    /// <summary>A glyph's strokes as a source whose box is the glyph's cell: <see cref="GlyphBox"/>.</summary>
    public VectorSource GlyphSource(StrokeFont font, StrokeGlyph glyph)
    {
        if (!_glyphs.TryGetValue(glyph, out var source))
        {
            var box = GlyphBox(font, glyph);
            source = VectorSource.FromStrokes(glyph.Strokes, font.StrokeWidth, new ViewBox(box.Left, box.Top, box.Width, box.Height));
            _glyphs[glyph] = source;
        }

        return source;
    }

    /// <summary>The glyph's cell in grid units: its advance and the font's cap top to descender, widened by half a
    /// stroke each side so round caps are not cut.</summary>
    public static SKRect GlyphBox(StrokeFont font, StrokeGlyph glyph)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(glyph);
        float pad = font.StrokeWidth * 0.5f;
        return new SKRect(-pad, font.Grid.CapTop - pad, glyph.Advance + pad, font.Grid.Descender + pad);
    }

    /// <summary>Draws a small picture from <paramref name="contentRoot"/> and a stroke and throws them away, so the SVG
    /// reader's and Skia's first-use compilation happens while the window opens rather than on the way to the first
    /// frame. What it warms is the process's, so it needs no renderer.</summary>
    public static void WarmUp(string contentRoot)
    {
        string art = Path.Combine(contentRoot, "Art");
        string? file = Directory.Exists(art) ? Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).FirstOrDefault() : null;
        using var rasterizer = new VectorRasterizer();
        if (file is not null)
        {
            rasterizer.RasterizeFile(file, 16, 16, out _)?.Dispose();
        }

        VectorRasterizer.RasterizeStrokes(["M0 0 L1 1"], 0.2f, new SKRect(0f, 0f, 1f, 1f), 8, 8).Dispose();
    }

    public void Dispose()
    {
        Textures.Dispose();
        if (Textures.Abandoned == 0)
        {
            // With rasters still running, the parsed pictures they draw are left to the finaliser instead.
            _rasterizer.Dispose();
        }
    }

    private SKBitmap? Rasterize(object source, int width, int height)
    {
        if (ReferenceEquals(source, SoftDot))
        {
            return RasterizeDot(width, height);
        }

        if (source is not VectorSource v)
        {
            return null;
        }

        string? error = null;
        var bitmap = v.Kind switch
        {
            VectorSourceKind.File => _rasterizer.RasterizeFile(Path.Combine(_contentRoot, v.Path!), width, height, out error),
            VectorSourceKind.Markup => _rasterizer.RasterizeMarkup(v.Markup!, width, height, out error),
            _ => VectorRasterizer.RasterizeStrokes(v.Strokes, v.StrokeWidth, new SKRect(v.Box.X, v.Box.Y, v.Box.X + v.Box.Width, v.Box.Y + v.Box.Height), width, height),
        };
        if (bitmap is null)
        {
            _log?.WriteLine($"warning: art '{v}' draws nothing: {error}");
        }

        return bitmap;
    }

    private static SKBitmap RasterizeDot(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float r = Math.Min(width, height) * 0.5f;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(width * 0.5f, height * 0.5f), r, [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(width * 0.5f, height * 0.5f, r, paint);
        return bitmap;
    }
}
