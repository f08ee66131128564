using PlayLetters.Engine.Rendering.Text;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>Draws a line of text in a stroke font: each glyph's strokes, round-capped, at the font's width.</summary>
internal static class StrokeTextPainter
{
    /// <summary>Draws <paramref name="text"/> with its cap line at <paramref name="origin"/>; <paramref name="size"/> is the
    /// cap height in pixels. Returns the width drawn.</summary>
    public static float Draw(SKCanvas canvas, StrokeFont font, string text, SKPoint origin, float size, SKColor color, bool centred = false)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(text);
        float scale = font.Scale(size);
        float width = font.MeasureLine(text, size);
        float left = centred ? origin.X - (width / 2f) : origin.X;
        var placed = new PlacedGlyph[text.Length];
        font.LayoutLine(text, size, placed);
        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = font.StrokeWidth * scale,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var g in placed)
        {
            if (g.Glyph is null)
            {
                continue;
            }

            foreach (string d in g.Glyph.Strokes)
            {
                using var path = SKPath.ParseSvgPathData(d);
                if (path is null)
                {
                    continue;
                }

                path.Transform(SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(left + g.X, origin.Y - (font.Grid.CapTop * scale))));
                canvas.DrawPath(path, paint);
            }
        }

        return width;
    }

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="origin"/>, shrunk below <paramref name="size"/> when it
    /// would be wider than <paramref name="maxWidth"/>.</summary>
    public static void DrawCentredWithin(SKCanvas canvas, StrokeFont font, string text, SKPoint origin, float size, float maxWidth, SKColor color)
    {
        ArgumentNullException.ThrowIfNull(font);
        float width = font.MeasureLine(text, size);
        float fitted = width > maxWidth ? size * maxWidth / width : size;
        Draw(canvas, font, text, origin, fitted, color, centred: true);
    }
}
