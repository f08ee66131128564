using System.Diagnostics;
using System.Globalization;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Alphabet;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// How long the alphabet costs the program: reading and building it (glyphs, pictures, card letters, tracing assets,
/// font), then rasterising every picture at the size a 1280×720 window shows it (the camera's 14 world units tall).
/// </summary>
internal sealed record RasterTiming(double LoadMilliseconds, double RasterMilliseconds, int Sprites, long Pixels)
{
    /// <summary>Pixels per world unit in a 1280×720 window: 720 pixels over a camera 14 units tall.</summary>
    public const float PixelsPerUnit = 720f / 14f;

    public static RasterTiming Measure(string folder, ErrorLog log)
    {
        var clock = Stopwatch.StartNew();
        var content = AlphabetContent.Load(folder, log);
        double load = clock.Elapsed.TotalMilliseconds;

        var sprites = new List<Sprite>();
        sprites.AddRange(content.Pictures.Upper);
        sprites.AddRange(content.Pictures.Lower);
        sprites.AddRange(content.CardTextures);
        foreach (var asset in content.Tracing.Upper.Concat(content.Tracing.Lower))
        {
            sprites.Add(asset.EmptyLetter!);
            sprites.AddRange(asset.FillLetter);
            sprites.AddRange(asset.MainTex);
        }

        clock.Restart();
        long pixels = 0;
        using (var pictures = new SvgPictures())
        {
            foreach (var s in sprites)
            {
                using var bitmap = pictures.Rasterise(s, PixelsPerUnit);
                pixels += (long)bitmap.Width * bitmap.Height;
            }
        }

        return new RasterTiming(load, clock.Elapsed.TotalMilliseconds, sprites.Count, pixels);
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"alphabet: loaded and built in {LoadMilliseconds:F1} ms; {Sprites} pictures rasterised for 1280x720 ({Pixels / 1e6:F1} Mpx) in {RasterMilliseconds:F1} ms");
}
