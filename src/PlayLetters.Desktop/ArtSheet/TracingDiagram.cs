/*
 * Draws one letter's tracing guide onto a canvas in layers: outline first, then for each stroke
 * its path, arrowhead and numbered start disc. Stroke vertices are turned into canvas pixels
 * before any direction or distance is measured, so the size constants are pixels and do not grow
 * with the letter. Disc centres collect across the strokes of one call, so stroke order decides
 * which disc gets the preferred place and which one moves aside.
 */
using System.Globalization;
using System.Numerics;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Modes.Tracing;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// One tracing letter as a teacher checks it: the hollow outline, each stroke's path as a thin line in its fill
/// colour with an arrowhead where the pen lifts, and a numbered disc where the pen starts.
/// </summary>
internal static class TracingDiagram
{
    private const float DiscRadius = 11f;
    private const float ArrowLength = 13f;

    /// <param name="strokes">Each stroke's path vertices in the letter's local world space (y up), in order.</param>
    /// <param name="pixelsPerUnit">Pixels per world unit.</param>
    public static void Draw(SKCanvas canvas, SvgPictures pictures, StrokeFont font, LetterScriptable asset,
        IReadOnlyList<IReadOnlyList<Vector3>> strokes, SKPoint centre, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(strokes);
        if (asset.EmptyLetter is { } outline)
        {
            // The outline's pivot lands on the centre, the same point ToPixel gives the local
            // origin, which keeps strokes and outline aligned.
            pictures.Draw(canvas, outline, centre, pixelsPerUnit);
        }

        // Y is subtracted because canvas y grows downward: with centre (100, 200) and 50 pixels
        // per unit, (1, 2) becomes (150, 100).
        SKPoint ToPixel(Vector3 p) => new(centre.X + (p.X * pixelsPerUnit), centre.Y - (p.Y * pixelsPerUnit));

        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = SKColor.Parse(LetterStyle.Ink) };
        var discs = new List<SKPoint>();
        for (int n = 0; n < strokes.Count; n++)
        {
            // A stroke needs at least one vertex, as its first and last are read unconditionally.
            var v = strokes[n];
            var color = SKColor.Parse(LetterStyle.FillColor(n));
            line.Color = color;
            fill.Color = color;
            using var builder = new SKPathBuilder();
            builder.MoveTo(ToPixel(v[0]));
            for (int k = 1; k < v.Count; k++)
            {
                builder.LineTo(ToPixel(v[k]));
            }

            using var path = builder.Detach();
            canvas.DrawPath(path, line);
            // A stroke ending within 13 pixels of its start, such as a closed loop, gets no
            // arrowhead.
            if (SKPoint.Distance(ToPixel(v[0]), ToPixel(v[^1])) > ArrowLength)
            {
                DrawArrowhead(canvas, ToPixel(v[^1]), EndDirection(v, ToPixel), fill, rim);
            }

            var at = DiscPlace(ToPixel(v[0]), StartDirection(v, ToPixel), discs);
            discs.Add(at);
            canvas.DrawCircle(at, DiscRadius, fill);
            canvas.DrawCircle(at, DiscRadius, rim);
            // The origin is the cap line, so raising it by half the 13-pixel cap height centres
            // the digit in the disc.
            StrokeTextPainter.Draw(canvas, font, (n + 1).ToString(CultureInfo.InvariantCulture), new SKPoint(at.X, at.Y - 6.5f), 13f, SKColors.White, centred: true);
        }
    }

    /// <summary>Just before the start, against the way the pen goes; turned aside when an earlier disc is there.</summary>
    private static SKPoint DiscPlace(SKPoint start, SKPoint direction, List<SKPoint> taken)
    {
        // Example: a stroke going down from (100, 100) puts its disc at (100, 85). A second going
        // right from there rejects (85, 100), about 21 pixels away, and (100, 85), then takes
        // (100, 115).
        float d = DiscRadius + 4f;
        SKPoint[] tries =
        [
            new(start.X - (direction.X * d), start.Y - (direction.Y * d)),
            new(start.X + (direction.Y * d), start.Y - (direction.X * d)),
            new(start.X - (direction.Y * d), start.Y + (direction.X * d)),
            new(start.X - (direction.X * d * 2.2f), start.Y - (direction.Y * d * 2.2f)),
        ];
        foreach (var p in tries)
        {
            bool free = true;
            foreach (var t in taken)
            {
                // Centres must be 23 pixels apart: two radii plus a one-pixel gap.
                free &= SKPoint.Distance(p, t) >= (2f * DiscRadius) + 1f;
            }

            if (free)
            {
                return p;
            }
        }

        // With no free place, the farthest candidate is used even if it overlaps.
        return tries[^1];
    }

    private static void DrawArrowhead(SKCanvas canvas, SKPoint tip, SKPoint dir, SKPaint fill, SKPaint rim)
    {
        var side = new SKPoint(-dir.Y, dir.X);
        var back = new SKPoint(tip.X - (dir.X * ArrowLength), tip.Y - (dir.Y * ArrowLength));
        using var builder = new SKPathBuilder();
        // The point reaches 4 pixels past the stroke's end.
        builder.MoveTo(tip.X + (dir.X * 4f), tip.Y + (dir.Y * 4f));
        builder.LineTo(back.X + (side.X * ArrowLength * 0.55f), back.Y + (side.Y * ArrowLength * 0.55f));
        builder.LineTo(back.X - (side.X * ArrowLength * 0.55f), back.Y - (side.Y * ArrowLength * 0.55f));
        builder.Close();
        using var head = builder.Detach();
        canvas.DrawPath(head, fill);
        canvas.DrawPath(head, rim);
    }

    /// <summary>
    /// Skips vertices within 2 pixels of the start, whose direction would be unreliable; if none
    /// lies farther, the result is straight down the canvas.
    /// </summary>
    private static SKPoint StartDirection(IReadOnlyList<Vector3> v, Func<Vector3, SKPoint> toPixel)
    {
        var a = toPixel(v[0]);
        for (int k = 1; k < v.Count; k++)
        {
            var b = toPixel(v[k]);
            if (SKPoint.Distance(a, b) > 2f)
            {
                return Unit(b - a);
            }
        }

        return new SKPoint(0f, 1f);
    }

    /// <summary>
    /// Walks back from the end, so the result points the way the pen was moving as it lifted.
    /// </summary>
    private static SKPoint EndDirection(IReadOnlyList<Vector3> v, Func<Vector3, SKPoint> toPixel)
    {
        var b = toPixel(v[^1]);
        for (int k = v.Count - 2; k >= 0; k--)
        {
            var a = toPixel(v[k]);
            if (SKPoint.Distance(a, b) > 2f)
            {
                return Unit(b - a);
            }
        }

        return new SKPoint(0f, 1f);
    }

    private static SKPoint Unit(SKPoint p)
    {
        float l = p.Length;
        return l > 0f ? new SKPoint(p.X / l, p.Y / l) : new SKPoint(0f, 1f);
    }
}
