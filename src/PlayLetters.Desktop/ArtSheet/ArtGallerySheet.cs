using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Game.Assets;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// Every picture of the game's art library on one page, grouped by folder, each cropped to its ink and fitted into
/// a cell over a checkerboard with its name under it; wide strips take two cells. Then the balloon in the games'
/// colours, each carrying a letter.
/// </summary>
internal static class ArtGallerySheet
{
    public const int Columns = 20;
    public const float CellWidth = 170f;
    public const float PictureHeight = 150f;
    public const float WideAspect = 2.5f;

    private const float HeaderBand = 34f;
    private const float LabelBand = 30f;
    private const float RowHeight = HeaderBand + PictureHeight + LabelBand;
    private const float Top = 80f;
    private const float Inset = 6f;

    public static float Width => (2f * SheetStyle.Margin) + (Columns * CellWidth);

    public static SKImage Render(ArtLibrary art, SvgPictures pictures, StrokeFont font, Sprite? balloonLetter = null)
    {
        ArgumentNullException.ThrowIfNull(art);
        var placed = Place(art);
        float artBottom = Top + (placed.Count == 0 ? 0f : (placed[^1].Row + 1) * RowHeight);
        float height = artBottom + BalloonTints.Height + SheetStyle.Margin;

        using var surface = SKSurface.Create(new SKImageInfo((int)Width, (int)MathF.Ceiling(height), SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SheetStyle.Paper);
        StrokeTextPainter.Draw(canvas, font, $"PlayLetters art: {placed.Count} pictures", new SKPoint(SheetStyle.Margin, 26f), SheetStyle.TitleSize, SheetStyle.Ink);
        foreach (var p in placed)
        {
            float x = SheetStyle.Margin + (p.Column * CellWidth);
            float y = Top + (p.Row * RowHeight);
            if (p.FirstOfGroup)
            {
                StrokeTextPainter.Draw(canvas, font, p.Group, new SKPoint(x + Inset, y + 8f), SheetStyle.HeaderSize, SheetStyle.Header);
            }

            var box = SKRect.Create(x + Inset, y + HeaderBand, (p.Span * CellWidth) - (2f * Inset), PictureHeight);
            SheetStyle.Backdrop(canvas, box);
            var ink = pictures.InkBounds(p.Sprite);
            if (ink.Width > 0f && ink.Height > 0f)
            {
                pictures.Draw(canvas, p.Sprite, Pad(ink), SheetStyle.Fit(box, ink.Width / ink.Height));
            }

            StrokeTextPainter.DrawCentredWithin(canvas, font, p.Label, new SKPoint(box.MidX, box.Bottom + 9f), SheetStyle.LabelSize, box.Width, SheetStyle.Ink);
        }

        BalloonTints.Draw(canvas, art, pictures, font, new SKPoint(SheetStyle.Margin, artBottom), balloonLetter);
        return surface.Snapshot();
    }

    /// <summary>A little air around the ink, so outlines do not touch the cell's edge.</summary>
    private static SKRect Pad(SKRect ink)
    {
        float d = 0.04f * Math.Max(ink.Width, ink.Height);
        return SKRect.Inflate(ink, d, d);
    }

    /// <summary>Where the picture named <paramref name="key"/> is drawn on the page, or null if it is not.</summary>
    public static SKRect? PictureBox(ArtLibrary art, string key)
    {
        foreach (var p in Place(art))
        {
            if (p.Key == key)
            {
                float x = SheetStyle.Margin + (p.Column * CellWidth);
                return SKRect.Create(x + Inset, Top + (p.Row * RowHeight) + HeaderBand, (p.Span * CellWidth) - (2f * Inset), PictureHeight);
            }
        }

        return null;
    }

    /// <summary>Flows the groups in name order: a group stays on the row when it fits there, else starts a new one;
    /// a group longer than a row wraps.</summary>
    private static List<Placed> Place(ArtLibrary art)
    {
        var keys = new List<string>(art.Keys);
        keys.Sort(StringComparer.Ordinal);
        var placed = new List<Placed>(keys.Count);
        int row = 0;
        int column = 0;
        string? group = null;
        for (int i = 0; i < keys.Count; i++)
        {
            string key = keys[i];
            int slash = key.LastIndexOf('/');
            string folder = slash < 0 ? string.Empty : key[..slash];
            bool first = folder != group;
            if (first)
            {
                group = folder;
                int cells = GroupCells(art, keys, i, folder);
                if (column > 0 && column + cells > Columns)
                {
                    row++;
                    column = 0;
                }
            }

            var sprite = art.Get(key);
            int span = Span(sprite);
            if (column + span > Columns)
            {
                row++;
                column = 0;
            }

            string label = folder == ArtLibrary.WordsFolder ? sprite.Name : key[(slash + 1)..];
            placed.Add(new Placed(key, folder, label, sprite, row, column, span, first));
            column += span;
        }

        return placed;
    }

    private static int GroupCells(ArtLibrary art, List<string> keys, int from, string folder)
    {
        int cells = 0;
        for (int i = from; i < keys.Count && keys[i].StartsWith(folder + "/", StringComparison.Ordinal) && keys[i].LastIndexOf('/') == folder.Length; i++)
        {
            cells += Span(art.Get(keys[i]));
        }

        return cells;
    }

    private static int Span(Sprite sprite) => sprite.Size.Y > 0f && sprite.Size.X / sprite.Size.Y >= WideAspect ? 2 : 1;

    private sealed record Placed(string Key, string Group, string Label, Sprite Sprite, int Row, int Column, int Span, bool FirstOfGroup);
}
