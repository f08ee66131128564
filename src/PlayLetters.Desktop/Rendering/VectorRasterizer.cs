using SkiaSharp;
using Svg.Skia;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Turns vector art into premultiplied RGBA bitmaps at an exact pixel size: SVG documents through Svg.Skia, and
/// stroke path data drawn white with thick round-capped strokes (the draw colour tints them later).
/// Parsed SVG pictures are kept, so a new size of the same file costs only the drawing. Safe to call from
/// worker threads.
/// </summary>
internal sealed class VectorRasterizer : IDisposable
{
    private readonly Dictionary<string, SKPicture?> _pictures = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>Draws an SVG file (a full path), stretched to fill the bitmap; null if the file cannot be read.</summary>
    public SKBitmap? RasterizeFile(string path, int width, int height, out string? error) =>
        RasterizePicture(path, static p => LoadPicture(svg => svg.Load(p)), width, height, out error);

    /// <summary>Draws SVG markup held in memory; cached by the text itself.</summary>
    public SKBitmap? RasterizeMarkup(string markup, int width, int height, out string? error) =>
        RasterizePicture(markup, static m => LoadPicture(svg => svg.FromSvg(m)), width, height, out error);

    /// <summary>Draws path data strokes of <paramref name="strokeWidth"/> (box units) with round caps and joins, the
    /// box (x, y, w, h in path units) stretched to the bitmap.</summary>
    public static SKBitmap RasterizeStrokes(IReadOnlyList<string> pathData, float strokeWidth, SKRect box, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(pathData);
        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / box.Width, height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (string d in pathData)
        {
            using var path = SKPath.ParseSvgPathData(d);
            if (path is not null)
            {
                canvas.DrawPath(path, paint);
            }
        }

        canvas.Flush();
        return bitmap;
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var p in _pictures.Values)
            {
                p?.Dispose();
            }

            _pictures.Clear();
        }
    }

    private SKBitmap? RasterizePicture(string key, Func<string, SKPicture?> load, int width, int height, out string? error)
    {
        SKPicture? picture;
        bool known;
        lock (_lock)
        {
            known = _pictures.TryGetValue(key, out picture);
        }

        if (!known)
        {
            // Parsed outside the lock: the first parse is slow, and other art should not wait for it.
            picture = load(key);
            lock (_lock)
            {
                if (_pictures.TryGetValue(key, out var other))
                {
                    picture?.Dispose();
                    picture = other;
                }
                else
                {
                    _pictures[key] = picture;
                }
            }
        }

        if (picture is null)
        {
            error = "not an SVG document Svg.Skia can read";
            return null;
        }

        error = null;
        var bounds = picture.CullRect;
        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (bounds.Width > 0f && bounds.Height > 0f)
        {
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
        }

        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    private static SKPicture? LoadPicture(Func<SKSvg, SKPicture?> load)
    {
        try
        {
            using var svg = new SKSvg();
            var picture = load(svg);
            if (picture is null)
            {
                return null;
            }

            // The SKSvg owns its picture; keep a copy that outlives it.
            using var recorder = new SKPictureRecorder();
            using var canvas = recorder.BeginRecording(picture.CullRect);
            canvas.DrawPicture(picture);
            return recorder.EndRecording();
        }
#pragma warning disable CA1031 // A broken art file must never stop the game; it just draws nothing.
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    private static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
}
