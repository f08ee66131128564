using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.StickerBook;

/// <summary>The book's numbers: reference pixels of 1920 × 1080 (portrait places for 1080 × 1920) and seconds.</summary>
public static class StickerBookLayout
{
    public const int SortOrder = 40;

    // The menu's book button, left of the settings gear.
    public static readonly Vector2 ButtonPosition = new(-280f, -110f);
    public static readonly Vector2 ButtonSize = new(140f, 140f);

    public static readonly Vector2 PanelSize = new(1840f, 1040f);
    public static readonly Vector2 PortraitPanelSize = new(1060f, 1880f);

    public static readonly Vector2 Heading = new(0f, 392f);
    public static readonly Vector2 PortraitHeading = new(-40f, 820f);
    public static readonly Vector2 HeadingSize = new(900f, 110f);
    public const float HeadingFont = 84f;

    public static readonly Vector2 Count = new(0f, 304f);
    public static readonly Vector2 PortraitCount = new(-40f, 730f);
    public const float CountFont = 44f;
    public const float PortraitCountFont = 32f;

    // Right over the menu's gear (it shows through the panel's rounded corner otherwise), the same size.
    public static readonly Vector2 Close = new(850f, 430f);
    public static readonly Vector2 PortraitClose = new(440f, 850f);
    public static readonly Vector2 CloseSize = new(140f, 140f);

    // Landscape: three rows of nine; portrait: seven rows of four. The last row is centred.
    public const int Columns = 9;
    public const float Sticker = 172f;
    public static readonly Vector2 Step = new(186f, 212f);
    public const float TopRowY = 160f;

    public const int PortraitColumns = 4;
    public const float PortraitSticker = 192f;
    public static readonly Vector2 PortraitStep = new(232f, 210f);
    public const float PortraitTopRowY = 590f;

    /// <summary>Where the sparkles of a new sticker twinkle, as shares of the sticker's size from its centre.</summary>
    public static readonly Vector2[] SparklePlaces = [new(-0.42f, 0.42f), new(0.45f, 0.2f), new(-0.3f, -0.45f)];
    public const float SparkleSize = 0.5f;

    /// <summary>The end screen's "New sticker!" under the sticker just earned.</summary>
    public const float CaptionFont = 40f;

    public const float ArriveSeconds = 0.35f;
    public const float SettleSeconds = 0.2f;
    public const float ArriveOvershoot = 1.25f;
    public const float ArriveStagger = 0.3f;
    public const float FirstArrival = 0.35f;
    public const float SparkleStart = 0.2f;
    public const float SparkleStagger = 0.12f;
    public const float SparkleSeconds = 0.3f;

    /// <summary>Sticker colours from the shared palette, one after the other along the alphabet.</summary>
    public static readonly Color[] Tints =
    [
        Color.FromRgb(0xFFD23F), Color.FromRgb(0xFF8FB1), Color.FromRgb(0x8FD3F4), Color.FromRgb(0x7BC86C),
        Color.FromRgb(0xFF9F1C), Color.FromRgb(0x2EC4B6), Color.FromRgb(0xFFF4DC),
    ];

    /// <summary>The centre of sticker <paramref name="index"/> of <paramref name="count"/> in rows of <paramref name="columns"/>.</summary>
    public static Vector2 Cell(int index, int count, int columns, Vector2 step, float topRowY)
    {
        int row = index / columns;
        int inRow = Math.Min(columns, count - (row * columns));
        int column = index % columns;
        return new Vector2((column - ((inRow - 1) / 2f)) * step.X, topRowY - (row * step.Y));
    }
}
