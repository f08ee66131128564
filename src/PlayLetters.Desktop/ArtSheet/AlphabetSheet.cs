using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Alphabet;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// The alphabet page: every letter picture on its shared grid, every tracing letter with its strokes numbered and
/// arrowed in writing order, and a line of text in the game's font.
/// </summary>
internal static class AlphabetSheet
{
    public const string Pangram = "The quick brown fox jumps over the lazy dog! 0123456789";

    private const int Width = 2000;
    private const int Height = 1230;
    private const float Margin = SheetStyle.Margin;
    private const float PicturePixelsPerUnit = 60f;
    private const float PictureCell = 74f;
    private const float TracingPixelsPerUnit = 18f;
    private const float TracingCell = 148f;
    private const float TracingRow = 186f;

    public static SKImage Render(AlphabetContent content, SvgPictures pictures)
    {
        ArgumentNullException.ThrowIfNull(content);
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SheetStyle.Paper);
        var font = content.Font;
        StrokeTextPainter.Draw(canvas, font, "PlayLetters alphabet", new SKPoint(Margin, 26f), SheetStyle.TitleSize, SheetStyle.Ink);

        Label(canvas, content, "Letter pictures", 88f);
        DrawPictureRow(canvas, pictures, content.Pictures.Upper, 165f);
        DrawPictureRow(canvas, pictures, content.Pictures.Lower, 265f);

        Label(canvas, content, "Tracing letters", 335f);
        for (int i = 0; i < 52; i++)
        {
            bool upper = i < 26;
            var asset = upper ? content.Tracing.Upper[i] : content.Tracing.Lower[i - 26];
            int row = i / 13;
            int column = i % 13;
            var centre = new SKPoint(Margin + (TracingCell * (column + 0.5f)), 375f + (TracingRow * (row + 0.5f)));
            TracingDiagram.Draw(canvas, pictures, font, asset, TracingStrokes.Vertices(asset), centre, TracingPixelsPerUnit);
        }

        Label(canvas, content, "Text", 1130f);
        StrokeTextPainter.Draw(canvas, font, Pangram, new SKPoint(Margin, 1165f), 40f, SheetStyle.Ink);
        return surface.Snapshot();
    }

    private static void Label(SKCanvas canvas, AlphabetContent content, string text, float y) =>
        StrokeTextPainter.Draw(canvas, content.Font, text, new SKPoint(Margin, y), SheetStyle.HeaderSize, SheetStyle.Guide);

    /// <summary>One row of pictures placed by their pivots on one line, with the cap line, x-height and baseline drawn
    /// faintly behind, so a letter off the shared grid shows at once.</summary>
    private static void DrawPictureRow(SKCanvas canvas, SvgPictures pictures, IReadOnlyList<Sprite> row, float pivotY)
    {
        using var line = new SKPaint { Color = SheetStyle.Guide, StrokeWidth = 1f, IsAntialias = true };
        float half = 0.5f * PicturePixelsPerUnit;
        foreach (float y in new[] { pivotY - half, pivotY, pivotY + half })
        {
            canvas.DrawLine(Margin, y, Width - Margin, y, line);
        }

        for (int i = 0; i < row.Count; i++)
        {
            pictures.Draw(canvas, row[i], new SKPoint(Margin + (PictureCell * (i + 0.5f)), pivotY), PicturePixelsPerUnit);
        }
    }
}
