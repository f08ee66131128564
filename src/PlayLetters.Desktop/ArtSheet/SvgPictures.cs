using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>Parses the vector art of sprites (markup, or files under the content folder) once and draws it at any size.
/// Art that cannot be parsed is named once on the log and drawn as a marked placeholder.</summary>
/// <param name="contentRoot">The folder file sources are relative to; without it only markup draws.</param>
internal sealed class SvgPictures(string? contentRoot = null, ErrorLog? log = null) : IDisposable
{
    /// <summary>The colour that marks a placeholder.</summary>
    public static readonly SKColor PlaceholderInk = new(0xFF, 0x00, 0xFF);

    private readonly Dictionary<VectorSource, SKSvg> _parsed = [];
    private readonly Dictionary<VectorSource, SKPicture> _placeholders = [];

    /// <summary>Draws <paramref name="sprite"/> with its pivot at <paramref name="pivot"/>, <paramref name="pixelsPerUnit"/> pixels per world unit.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKPoint pivot, float pixelsPerUnit)
    {
        float w = sprite.Size.X * pixelsPerUnit;
        float h = sprite.Size.Y * pixelsPerUnit;
        var rect = SKRect.Create(pivot.X - (sprite.Pivot.X * w), pivot.Y - ((1f - sprite.Pivot.Y) * h), w, h);
        Draw(canvas, sprite, rect);
    }

    /// <summary>Draws <paramref name="sprite"/> stretched over <paramref name="rect"/>, multiplied by <paramref name="tint"/>
    /// when one is given (as the window's renderer tints with the draw colour).</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKRect rect, SKColor? tint = null)
    {
        var picture = Picture(sprite);
        if (picture is null)
        {
            return;
        }

        var cull = picture.CullRect;
        var fit = SKMatrix.CreateTranslation(-cull.Left, -cull.Top)
            .PostConcat(SKMatrix.CreateScale(rect.Width / cull.Width, rect.Height / cull.Height))
            .PostConcat(SKMatrix.CreateTranslation(rect.Left, rect.Top));
        DrawPicture(canvas, picture, fit, tint);
    }

    /// <summary>Draws <paramref name="sprite"/>'s picture through <paramref name="pictureToCanvas"/>, from the picture's own
    /// units to the canvas, tinted like <see cref="Draw(SKCanvas, Sprite, SKRect, SKColor?)"/>.</summary>
    public void DrawPicture(SKCanvas canvas, SKPicture picture, SKMatrix pictureToCanvas, SKColor? tint = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(picture);
        if (tint is not { } color || color == SKColors.White)
        {
            canvas.DrawPicture(picture, in pictureToCanvas);
            return;
        }

        // Modulate multiplies every pixel by the premultiplied colour: the window's draw-colour tint.
        using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.DrawPicture(picture, in pictureToCanvas, paint);
    }

    /// <summary>The part of <paramref name="sprite"/>'s picture that has ink, in the picture's own units (its whole frame when
    /// it has none): parts drawn in a shared frame, such as a cat's ear, show at a readable size when cropped to it.</summary>
    public SKRect InkBounds(Sprite sprite)
    {
        if (Picture(sprite) is not { } picture)
        {
            return SKRect.Empty;
        }

        const int Probe = 256;
        var cull = picture.CullRect;
        float scale = Probe / Math.Max(cull.Width, cull.Height);
        int w = Math.Max(1, (int)MathF.Ceiling(cull.Width * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(cull.Height * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }

        int left = w;
        int top = h;
        int right = -1;
        int bottom = -1;
        var alpha = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (alpha[(y * stride) + x] > 8)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        if (right < 0)
        {
            return cull;
        }

        var ink = new SKRect(cull.Left + (left / scale), cull.Top + (top / scale), cull.Left + ((right + 1) / scale), cull.Top + ((bottom + 1) / scale));
        ink.Intersect(cull);
        return ink;
    }

    /// <summary>Draws the <paramref name="source"/> part of <paramref name="sprite"/>'s picture (picture units) over <paramref name="rect"/>.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKRect source, SKRect rect)
    {
        if (Picture(sprite) is not { } picture || source.Width <= 0f || source.Height <= 0f)
        {
            return;
        }

        var fit = SKMatrix.CreateTranslation(-source.Left, -source.Top)
            .PostConcat(SKMatrix.CreateScale(rect.Width / source.Width, rect.Height / source.Height))
            .PostConcat(SKMatrix.CreateTranslation(rect.Left, rect.Top));
        canvas.Save();
        canvas.ClipRect(rect);
        DrawPicture(canvas, picture, fit);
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
        if (sprite.Source is not { } source)
        {
            return null;
        }

        if (_placeholders.TryGetValue(source, out var placeholder))
        {
            return placeholder;
        }

        if (!_parsed.TryGetValue(source, out var svg))
        {
            if (source is not ({ Kind: VectorSourceKind.Markup, Markup: not null } or { Kind: VectorSourceKind.File, Path: not null }) ||
                (source.Kind == VectorSourceKind.File && contentRoot is null))
            {
                return null;
            }

            svg = new SKSvg();
            string? failure;
            try
            {
                var picture = source.Kind == VectorSourceKind.Markup ? svg.FromSvg(source.Markup!) : svg.Load(Path.Combine(contentRoot!, source.Path!));
                failure = picture is null ? "it has nothing to draw" : null;
            }
#pragma warning disable CA1031 // Any fault of one art file (XML, SVG, I/O) is named and the sheet goes on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                failure = e.Message;
            }

            if (failure is not null)
            {
                svg.Dispose();
                log?.Warn("ArtSheet", $"{source.Path ?? "SVG markup of " + sprite.Name} cannot be drawn ({failure}); a marked placeholder stands in");
                placeholder = PlaceholderPicture.Create(sprite.Size.X * sprite.PixelsPerUnit, sprite.Size.Y * sprite.PixelsPerUnit, PlaceholderInk);
                _placeholders[source] = placeholder;
                return placeholder;
            }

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
        foreach (var picture in _placeholders.Values)
        {
            picture.Dispose();
        }

        _placeholders.Clear();
    }
}
