using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Scenes;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>Both guide cats in every pose the game asks of them, one row per cat, each labelled with its trigger.</summary>
internal static class GuideSheet
{
    public static readonly string[] Cats = ["Male", "Female"];

    public static readonly string[] Poses = ["IdleUI", "PointingUI", "ThumbsUpUI", "ThumbsDownUI", "SadUI", "CongratsUI"];

    private const float PixelsPerUnit = 100f;
    private const float CellWidth = 330f;
    private const float CellHeight = 440f;
    private const float LabelBand = 40f;
    private const float Top = 80f;
    private const float Gap = 12f;

    public static SKImage Render(GameContent content, SvgPictures pictures, StrokeFont font, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(content);
        int width = (int)((2f * SheetStyle.Margin) + (Poses.Length * CellWidth));
        int height = (int)(Top + (Cats.Length * (CellHeight + LabelBand)) + SheetStyle.Margin);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetStyle.Paper);
        StrokeTextPainter.Draw(canvas, font, "PlayLetters guides", new SKPoint(SheetStyle.Margin, 26f), SheetStyle.TitleSize, SheetStyle.Ink);
        for (int c = 0; c < Cats.Length; c++)
        {
            for (int p = 0; p < Poses.Length; p++)
            {
                var cell = Cell(c, p);
                SheetStyle.Backdrop(canvas, cell, 20f);
                string trigger = Cats[c] + Poses[p];
                canvas.Save();
                canvas.ClipRect(cell);
                // The cat's 800-unit frame is CatHeight tall with its feet at the bottom; centre it in the cell.
                float frame = GuideBuilder.CatHeight * PixelsPerUnit;
                var feet = new SKPoint(cell.MidX, cell.MidY + (frame / 2f));
                GuidePoser.Draw(canvas, pictures, content, Cats[c], trigger, feet, PixelsPerUnit, errors);
                canvas.Restore();
                StrokeTextPainter.DrawCentredWithin(canvas, font, trigger, new SKPoint(cell.MidX, cell.Bottom + 12f), SheetStyle.LabelSize + 3f, cell.Width, SheetStyle.Ink);
            }
        }

        return surface.Snapshot();
    }

    /// <summary>Where the cat of index <paramref name="cat"/> in the pose of index <paramref name="pose"/> is drawn.</summary>
    public static SKRect Cell(int cat, int pose) => SKRect.Create(
        SheetStyle.Margin + (pose * CellWidth) + (Gap / 2f),
        Top + (cat * (CellHeight + LabelBand)),
        CellWidth - Gap,
        CellHeight);
}
