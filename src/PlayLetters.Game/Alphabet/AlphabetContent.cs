using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// Everything made from the alphabet files, built once: the glyphs, the letter pictures, the card letter textures,
/// the tracing letter assets and the game's font. Building only writes vector markup; the host rasterises later.
/// </summary>
public sealed class AlphabetContent
{
    private AlphabetContent(GlyphSet glyphs, ErrorLog? log)
    {
        Glyphs = glyphs;
        Pictures = LetterPictures.Build(glyphs);
        CardTextures = CardLetterTextures.Build(glyphs);
        Tracing = TracingLetters.Build(glyphs, log);
        Font = GameFont.Create(glyphs);
    }

    public GlyphSet Glyphs { get; }

    public LetterPictures Pictures { get; }

    /// <summary>The memory cards' letter textures "A".."Z" in letter index order.</summary>
    public IReadOnlyList<Sprite> CardTextures { get; }

    public TracingLetters Tracing { get; }

    public StrokeFont Font { get; }

    /// <summary>Reads the alphabet from <paramref name="folder"/>; problems go to <paramref name="log"/> as warnings.</summary>
    public static AlphabetContent Load(string folder, ErrorLog log) => new(AlphabetLoader.Load(folder, log), log);

    public static AlphabetContent From(GlyphSet glyphs, ErrorLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        return new AlphabetContent(glyphs, log);
    }
}
