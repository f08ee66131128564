using PlayLetters.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>Parses the vector markup of sprites once and draws it at any size.</summary>
internal sealed class SvgPictures : IDisposable
{
    private readonly Dictionary<VectorSource, SKSvg> _parsed = [];

    /// <summary>Draws <paramref name="sprite"/> with its pivot at <paramref name="pivot"/>, <paramref name="pixelsPerUnit"/> pixels per world unit.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKPoint pivot, float pixelsPerUnit)
    {
        float w = sprite.Size.X * pixelsPerUnit;
        float h = sprite.Size.Y * pixelsPerUnit;
        var rect = SKRect.Create(pivot.X - (sprite.Pivot.X * w), pivot.Y - ((1f - sprite.Pivot.Y) * h), w, h);
        Draw(canvas, sprite, rect);
    }

    public void Draw(SKCanvas canvas, Sprite sprite, SKRect rect)
    {
        var picture = Picture(sprite);
        if (picture is null)
        {
            return;
        }

        var cull = picture.CullRect;
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width / cull.Width, rect.Height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Rasterises <paramref name="sprite"/> into a new bitmap of its size at <paramref name="pixelsPerUnit"/>, as the
    /// window host would for a texture.</summary>
    public SKBitmap Rasterise(Sprite sprite, float pixelsPerUnit)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(sprite.Size.X * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y * pixelsPerUnit));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, sprite, SKRect.Create(0, 0, w, h));
        return bitmap;
    }

    public SKPicture? Picture(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.Source is not { Kind: VectorSourceKind.Markup, Markup: { } markup } source)
        {
            return null;
        }

        if (!_parsed.TryGetValue(source, out var svg))
        {
            svg = new SKSvg();
            svg.FromSvg(markup);
            _parsed[source] = svg;
        }

        return svg.Picture;
    }

    public void Dispose()
    {
        foreach (var svg in _parsed.Values)
        {
            svg.Dispose();
        }

        _parsed.Clear();
    }
}
