using PlayLetters.Engine.Rendering.Text;

namespace PlayLetters.Desktop.Hosting;

/// <summary>The game's stroke font: the alphabet's strokes, digits and punctuation from the content folder.</summary>
internal static class GameFont
{
    private static readonly string[] GlyphFiles = ["Capitals.json", "Small.json", "Digits.json", "Punctuation.json"];

    /// <summary>The font, or null (with a warning) when its files are missing or broken: texts then draw nothing.</summary>
    public static StrokeFont? TryLoad(TextWriter log, string? folder = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        folder ??= ContentFolder.Alphabet;
        try
        {
            var glyphs = new List<string>();
            foreach (string name in GlyphFiles)
            {
                string path = Path.Combine(folder, name);
                if (File.Exists(path))
                {
                    glyphs.Add(path);
                }
            }

            return StrokeFontLoader.LoadFiles(Path.Combine(folder, "Metrics.json"), glyphs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.WriteLine($"warning: the stroke font could not be loaded ({e.Message}); texts will not show");
            return null;
        }
    }
}
