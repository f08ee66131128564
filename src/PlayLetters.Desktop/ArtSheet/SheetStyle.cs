using PlayLetters.Game.Alphabet;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>The paper, inks and cell backdrop every page of the art sheet shares.</summary>
internal static class SheetStyle
{
    public const float Margin = 40f;
    public const float TitleSize = 30f;
    public const float HeaderSize = 18f;
    public const float LabelSize = 13f;

    public static readonly SKColor Paper = SKColor.Parse("#FFF9EC");
    public static readonly SKColor Ink = SKColor.Parse(LetterStyle.Ink);
    public static readonly SKColor Guide = SKColor.Parse("#B8B8C8");
    public static readonly SKColor Header = SKColor.Parse("#6C6C80");

    public static readonly SKColor CheckLight = SKColor.Parse("#ECECF2");
    public static readonly SKColor CheckDark = SKColor.Parse("#D9D9E4");

    /// <summary>A soft checkerboard behind a picture, so white and see-through art still shows.</summary>
    public static void Backdrop(SKCanvas canvas, SKRect rect, float square = 10f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using var light = new SKPaint { Color = CheckLight };
        using var dark = new SKPaint { Color = CheckDark };
        canvas.Save();
        canvas.ClipRect(rect);
        canvas.DrawRect(rect, light);
        for (float y = rect.Top; y < rect.Bottom; y += square)
        {
            bool odd = ((int)((y - rect.Top) / square) & 1) == 1;
            for (float x = rect.Left + (odd ? square : 0f); x < rect.Right; x += 2f * square)
            {
                canvas.DrawRect(x, y, square, square, dark);
            }
        }

        canvas.Restore();
    }

    /// <summary>The largest rectangle of <paramref name="aspect"/> (width / height) centred in <paramref name="box"/>.</summary>
    public static SKRect Fit(SKRect box, float aspect)
    {
        float w = box.Width;
        float h = w / aspect;
        if (h > box.Height)
        {
            h = box.Height;
            w = h * aspect;
        }

        return SKRect.Create(box.MidX - (w / 2f), box.MidY - (h / 2f), w, h);
    }
}
