using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>What the sheet draws for art that cannot be drawn: a pale box, framed and crossed in bright magenta, so a
/// reviewer spots it at once.</summary>
internal static class PlaceholderPicture
{
    public static SKPicture Create(float width, float height, SKColor ink)
    {
        var frame = SKRect.Create(Math.Max(1f, width), Math.Max(1f, height));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(frame);
        using (var fill = new SKPaint { Color = new SKColor(0xFF, 0xE6, 0xFA) })
        {
            canvas.DrawRect(frame, fill);
        }

        // Not antialiased, so the mark keeps its exact colour at any scale.
        float stroke = Math.Max(2f, Math.Min(frame.Width, frame.Height) * 0.06f);
        using var pen = new SKPaint { Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, IsAntialias = false };
        var inner = SKRect.Inflate(frame, -stroke * 0.5f, -stroke * 0.5f);
        canvas.DrawRect(inner, pen);
        canvas.DrawLine(inner.Left, inner.Top, inner.Right, inner.Bottom, pen);
        canvas.DrawLine(inner.Right, inner.Top, inner.Left, inner.Bottom, pen);
        return recorder.EndRecording();
    }
}
