using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Game.Assets;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// Every word picture large, on a white card like the word panel's, with its word written under it in the game's
/// font: the page to judge whether a small child names each picture with the word that is said.
/// </summary>
internal static class WordPicturesSheet
{
    public const int Columns = 8;
    public const float CellWidth = 340f;
    public const float PictureSide = 300f;

    private const float Top = 80f;
    private const float LabelBand = 64f;
    private const float Gap = 20f;
    private const float RowHeight = PictureSide + LabelBand + Gap;
    private const float WordSize = 30f;

    private static readonly SKColor Card = SKColors.White;
    private static readonly SKColor CardRim = SKColor.Parse("#D9D9E4");

    public static float Width => (2f * SheetStyle.Margin) + (Columns * CellWidth);

    public static SKImage Render(ArtLibrary art, SvgPictures pictures, StrokeFont font)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(pictures);
        var words = art.WordPictures;
        int rows = (words.Count + Columns - 1) / Columns;
        float height = Top + (rows * RowHeight) + SheetStyle.Margin;
        using var surface = SKSurface.Create(new SKImageInfo((int)Width, (int)MathF.Ceiling(height), SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetStyle.Paper);
        StrokeTextPainter.Draw(canvas, font, $"PlayLetters words: {words.Count} pictures", new SKPoint(SheetStyle.Margin, 26f), SheetStyle.TitleSize, SheetStyle.Ink);
        using var card = new SKPaint { Color = Card, IsAntialias = true };
        using var rim = new SKPaint { Color = CardRim, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f };
        for (int i = 0; i < words.Count; i++)
        {
            var box = PictureBox(i);
            var cardRect = SKRect.Inflate(box, 8f, 8f);
            cardRect.Bottom += LabelBand - 8f;
            canvas.DrawRoundRect(cardRect, 22f, 22f, card);
            canvas.DrawRoundRect(cardRect, 22f, 22f, rim);
            var sprite = words[i];
            pictures.Draw(canvas, sprite, SheetStyle.Fit(box, sprite.Size.X / sprite.Size.Y));
            StrokeTextPainter.DrawCentredWithin(canvas, font, sprite.Name, new SKPoint(box.MidX, box.Bottom + 14f), WordSize, box.Width, SheetStyle.Ink);
        }

        return surface.Snapshot();
    }

    /// <summary>Where the <paramref name="index"/>-th word picture (in the library's order) is drawn on the page.</summary>
    public static SKRect PictureBox(int index)
    {
        float x = SheetStyle.Margin + ((index % Columns) * CellWidth) + ((CellWidth - PictureSide) / 2f);
        float y = Top + ((index / Columns) * RowHeight) + 8f;
        return SKRect.Create(x, y, PictureSide, PictureSide);
    }
}
