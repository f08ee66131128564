using PlayLetters.Desktop.Hosting;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Game.Assets;
using SkiaSharp;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// <c>--art-sheet PATH</c>: the game's pictures on paper to review by eye: the alphabet page (letter pictures,
/// numbered tracing strokes, the font), every sprite of the art library by folder with the balloon in its colours,
/// the guide cats in each pose as their animator shows it, and every word picture large with its word. Needs no window. Also times how long the alphabet
/// takes to load and to rasterise at the size a 1280×720 window needs.
/// </summary>
internal static class ArtSheetCommand
{
    public const string ArtSuffix = "-art";
    public const string GuidesSuffix = "-guides";
    public const string WordsSuffix = "-words";

    public static int Run(string path, TextWriter output, TextWriter errors, string? contentRoot = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (!SheetFiles.TryPrepare(path, out string reason))
        {
            errors.WriteLine($"PlayLetters: {reason}");
            return DesktopProgram.ExitUsage;
        }

        string root = contentRoot ?? ContentFolder.Root;
        var log = new ErrorLog(new Trace()) { Echo = errors };
        var timing = RasterTiming.Measure(Path.Combine(root, "Alphabet"), log);
        output.WriteLine(timing.Report());

        var content = GameContent.Load(root, new RecordingAudioDevice { Recording = false }, log);
        using var pictures = new SvgPictures(root, log);
        var font = content.Alphabet.Font;
        using var alphabet = AlphabetSheet.Render(content.Alphabet, pictures);
        using var art = ArtGallerySheet.Render(content.Art, pictures, font, content.Alphabet.Pictures.Find('B'));
        using var guides = GuideSheet.Render(content, pictures, font, errors);
        using var words = WordPicturesSheet.Render(content.Art, pictures, font);
        try
        {
            var written = SheetFiles.Write(path, [(string.Empty, alphabet), (ArtSuffix, art), (GuidesSuffix, guides), (WordsSuffix, words)]);
            foreach (string file in written)
            {
                output.WriteLine($"art sheet: {file}");
            }

            return DesktopProgram.ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"PlayLetters: cannot write the art sheet {path}: {e.Message}");
            return DesktopProgram.ExitError;
        }
    }
}
