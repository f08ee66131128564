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

    public static void Draw(SKCanvas canvas, ArtLibrary art, SvgPictures pictures, StrokeFont font, SKPoint topLeft)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(pictures);
        StrokeTextPainter.Draw(canvas, font, "Balloon tints", new SKPoint(topLeft.X + 6f, topLeft.Y + 10f), SheetStyle.HeaderSize, SheetStyle.Header);
        for (int i = 0; i < Colors.Count; i++)
        {
            var box = BalloonBox(topLeft, i);
            SheetStyle.Backdrop(canvas, box);
            var tint = SpritePainter.Tint(Colors[i].Color);
            foreach (var (key, tinted) in Stack)
            {
                if (art.Find(key) is { } part)
                {
                    pictures.Draw(canvas, part, SheetStyle.Fit(box, part.Size.X / part.Size.Y), tinted ? tint : null);
                }
            }

            StrokeTextPainter.DrawCentredWithin(canvas, font, Colors[i].Name, new SKPoint(box.MidX, box.Bottom + 10f), SheetStyle.LabelSize + 2f, box.Width, SheetStyle.Ink);
        }
    }

    /// <summary>The cell of the <paramref name="index"/>-th colour below <paramref name="topLeft"/>.</summary>
    public static SKRect BalloonBox(SKPoint topLeft, int index) =>
        SKRect.Create(topLeft.X + 6f + (index * CellWidth), topLeft.Y + HeaderBand, CellWidth - 12f, BalloonHeight);
}
