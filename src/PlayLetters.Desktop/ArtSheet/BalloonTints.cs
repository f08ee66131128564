using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Modes;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// The balloon in every colour the games give it: string, knot, body and shine stacked in the balloon template's
/// drawing order, knot and body multiplied by the colour as the window's renderer tints them.
/// </summary>
internal static class BalloonTints
{
    public const float CellWidth = 190f;
    public const float BalloonHeight = 220f;

    private const float HeaderBand = 40f;
    private const float LabelBand = 34f;

    public static float Height => HeaderBand + BalloonHeight + LabelBand;

    /// <summary>Every colour a balloon is given: FindLetter's five, then those only the floating balloons of Shoot and
    /// Connect use, then the wrong and the right tap.</summary>
    public static IReadOnlyList<(string Name, Color Color)> Colors { get; } =
    [
        ("white", BalloonPalette.White),
        ("yellow", BalloonPalette.Yellow),
        ("blue", BalloonPalette.Blue),
        ("pink", BalloonPalette.Pink),
        ("sky", BalloonPalette.Sky),
        ("orange-red", BalloonPalette.OrangeRed),
        ("green", BalloonPalette.Green),
        ("wrong", BalloonPalette.Wrong),
        ("right", BalloonPalette.Right),
    ];

    /// <summary>Back to front, as the balloon template sorts them; true where the part takes the balloon's colour.</summary>
    private static readonly (string Key, bool Tinted)[] Stack =
    [
        ("Balloon/String", false),
        ("Balloon/Knot", true),
        ("Balloon/Body", true),
        ("Balloon/Shine", false),
    ];

    /// <summary>The letter stands on the body at the round part's centre, about as large as the balloons carry it.</summary>
    private static readonly SKPoint LetterSpot = new(150f, 170f);
    private const float FrameWidth = 300f;
    private const float FramePixelsPerUnit = 100f;
    private const float LetterScale = 1.35f;

    /// <summary>Draws the row; <paramref name="letter"/>, when given, stands on every balloon so its contrast shows.</summary>
    public static void Draw(SKCanvas canvas, ArtLibrary art, SvgPictures pictures, StrokeFont font, SKPoint topLeft, Sprite? letter = null)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(pictures);
        StrokeTextPainter.Draw(canvas, font, "Balloon tints", new SKPoint(topLeft.X + 6f, topLeft.Y + 10f), SheetStyle.HeaderSize, SheetStyle.Header);
        for (int i = 0; i < Colors.Count; i++)
        {
            var box = BalloonBox(topLeft, i);
            SheetStyle.Backdrop(canvas, box);
            var tint = SpritePainter.Tint(Colors[i].Color);
            SKRect frame = box;
            foreach (var (key, tinted) in Stack)
            {
                if (art.Find(key) is { } part)
                {
                    frame = SheetStyle.Fit(box, part.Size.X / part.Size.Y);
                    pictures.Draw(canvas, part, frame, tinted ? tint : null);
                }
            }

            if (letter is not null)
            {
                float scale = frame.Width / FrameWidth;
                var spot = new SKPoint(frame.Left + (LetterSpot.X * scale), frame.Top + (LetterSpot.Y * scale));
                pictures.Draw(canvas, letter, spot, scale * FramePixelsPerUnit * LetterScale);
            }

            StrokeTextPainter.DrawCentredWithin(canvas, font, Colors[i].Name, new SKPoint(box.MidX, box.Bottom + 10f), SheetStyle.LabelSize + 2f, box.Width, SheetStyle.Ink);
        }
    }

    /// <summary>The cell of the <paramref name="index"/>-th colour below <paramref name="topLeft"/>.</summary>
    public static SKRect BalloonBox(SKPoint topLeft, int index) =>
        SKRect.Create(topLeft.X + 6f + (index * CellWidth), topLeft.Y + HeaderBand, CellWidth - 12f, BalloonHeight);
}
