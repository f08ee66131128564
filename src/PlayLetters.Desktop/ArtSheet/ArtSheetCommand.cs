using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Alphabet;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// <c>--art-sheet PATH</c>: one PNG to review the alphabet by eye: every letter picture on its shared grid, every
/// tracing letter with its strokes numbered and arrowed in writing order, and a line of text in the game's font.
/// Also times how long the alphabet takes to load and to rasterise at the size a 1280×720 window needs.
/// </summary>
internal static class ArtSheetCommand
{
    public const string Pangram = "The quick brown fox jumps over the lazy dog! 0123456789";

    private const int Width = 2000;
    private const int Height = 1230;
    private const float Margin = 40f;
    private const float PicturePixelsPerUnit = 60f;
    private const float PictureCell = 74f;
    private const float TracingPixelsPerUnit = 18f;
    private const float TracingCell = 148f;
    private const float TracingRow = 186f;

    private static readonly SKColor Paper = SKColor.Parse("#FFF9EC");
    private static readonly SKColor Ink = SKColor.Parse(LetterStyle.Ink);
    private static readonly SKColor Guide = SKColor.Parse("#B8B8C8");

    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        var log = new ErrorLog(new Trace()) { Echo = errors };
        var timing = RasterTiming.Measure(ContentFolder.Alphabet, log);
        output.WriteLine(timing.Report());

        var content = AlphabetContent.Load(ContentFolder.Alphabet, log);
        using var pictures = new SvgPictures();
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        var font = content.Font;
        StrokeTextPainter.Draw(canvas, font, "PlayLetters alphabet", new SKPoint(Margin, 26f), 30f, Ink);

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
        StrokeTextPainter.Draw(canvas, font, Pangram, new SKPoint(Margin, 1165f), 40f, Ink);

        return Save(surface, path, output, errors);
    }

    private static void Label(SKCanvas canvas, AlphabetContent content, string text, float y) =>
        StrokeTextPainter.Draw(canvas, content.Font, text, new SKPoint(Margin, y), 18f, Guide);

    /// <summary>One row of pictures placed by their pivots on one line, with the cap line, x-height and baseline drawn
    /// faintly behind, so a letter off the shared grid shows at once.</summary>
    private static void DrawPictureRow(SKCanvas canvas, SvgPictures pictures, IReadOnlyList<Sprite> row, float pivotY)
    {
        using var line = new SKPaint { Color = Guide, StrokeWidth = 1f, IsAntialias = true };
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

    private static int Save(SKSurface surface, string path, TextWriter output, TextWriter errors)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }

            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using (var file = File.Create(full))
            {
                data.SaveTo(file);
            }

            output.WriteLine($"art sheet: {full}");
            return DesktopProgram.ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"PlayLetters: cannot write the art sheet {path}: {e.Message}");
            return DesktopProgram.ExitError;
        }
    }
}
