using PlayLetters.Desktop.ArtSheet;
using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Modes;
using SkiaSharp;
using FindLetterManager = PlayLetters.Game.Modes.FindLetter.Manager;

namespace PlayLetters.Desktop.Tests.Content;

/// <summary>
/// The dark letter must read on every colour a balloon can wear: the balloon body is rasterised as the window does,
/// multiplied by each tint the games really use, and the darkest pixel where the letter sits is held against the
/// letter's ink by the usual relative-luminance contrast ratio.
/// </summary>
public sealed class BalloonLetterContrastTests
{
    private const double Needed = 3.0;

    /// <summary>Where the letter lies on the body, in the body art's own 300 × 440 frame: a letter about 140 units
    /// across centred on the round part's middle at 150,170.</summary>
    private static readonly SKRectI LetterArea = SKRectI.Create(80, 100, 140, 140);

    private static readonly Lazy<SKBitmap> Body = new(() =>
    {
        using var pictures = new SvgPictures(ContentFolder.Root);
        var body = ArtLibrary.Load(ContentFolder.Art).Get("Balloon/Body");
        return pictures.Rasterise(body, body.PixelsPerUnit);
    });

    /// <summary>Every tint a balloon gets in play, named by where it comes from.</summary>
    private static IEnumerable<(string Where, Color Tint)> TintsInPlay()
    {
        // The palettes the game managers start from (their BalloonColors).
        foreach (var c in BalloonPalette.FindLetter)
        {
            yield return ("FindLetter balloon", c);
        }

        yield return ("FindLetter right tap", FindLetterManager.Right);
        yield return ("FindLetter wrong tap", FindLetterManager.Wrong);
        foreach (var c in BalloonPalette.Floating)
        {
            yield return ("Shoot balloon", c);
        }

        // Connect's balloons take the same floating palette.
        foreach (var c in BalloonPalette.Floating)
        {
            yield return ("Connect balloon", c);
        }
    }

    [Fact]
    public void The_letter_keeps_three_to_one_contrast_on_every_tint_the_games_use()
    {
        var ink = Ink();
        var tints = TintsInPlay().ToList();
        Assert.True(tints.Count >= 17, $"only {tints.Count} tints found");
        var faint = new List<string>();
        foreach (var (where, tint) in tints)
        {
            double ratio = Contrast(ink, DarkestUnderLetter(tint));
            if (ratio < Needed)
            {
                faint.Add($"{where} {Hex(tint)}: {ratio:0.00}:1");
            }
        }

        Assert.True(faint.Count == 0, "the letter is too faint on: " + string.Join(", ", faint));
    }

    [Theory]
    [InlineData(0x0000FF, false)] // the pure blue balloons once had
    [InlineData(0xFF0000, false)] // pure red
    [InlineData(0xE63946, false)] // the palette's red
    [InlineData(0x9B5DE5, false)] // the palette's purple
    [InlineData(0xFF00FF, true)]
    [InlineData(0xFFFFFF, true)]
    public void The_measure_tells_a_readable_tint_from_a_dark_one(uint rgb, bool readable)
    {
        double ratio = Contrast(Ink(), DarkestUnderLetter(Color.FromRgb(rgb)));
        Assert.True(readable == ratio >= Needed, $"{rgb:X6}: {ratio:0.00}:1");
    }

    private static Color Ink()
    {
        Assert.True(Color.TryParseHex(LetterStyle.Ink, out var ink));
        return ink;
    }

    /// <summary>The darkest opaque pixel of the tinted body under the letter, multiplied per channel the way the
    /// window's renderer multiplies a texture by its draw colour.</summary>
    private static Color DarkestUnderLetter(Color tint)
    {
        var bitmap = Body.Value;
        var t = SpritePainter.Tint(tint);
        Color darkest = Color.White;
        double lowest = double.MaxValue;
        for (int y = LetterArea.Top; y < LetterArea.Bottom; y++)
        {
            for (int x = LetterArea.Left; x < LetterArea.Right; x++)
            {
                var p = bitmap.GetPixel(x, y);
                Assert.Equal(255, p.Alpha);
                var c = Color.FromBytes((byte)(p.Red * t.Red / 255), (byte)(p.Green * t.Green / 255), (byte)(p.Blue * t.Blue / 255));
                double l = Luminance(c);
                if (l < lowest)
                {
                    lowest = l;
                    darkest = c;
                }
            }
        }

        return darkest;
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a);
        double lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255f):X2}{(int)MathF.Round(c.G * 255f):X2}{(int)MathF.Round(c.B * 255f):X2}";
}
