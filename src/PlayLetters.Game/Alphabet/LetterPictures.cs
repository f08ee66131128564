using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The letter pictures: one sprite per letter, named by the letter ("A" … "Z", "a" … "z"), drawn from the alphabet's
/// strokes in the game's ink at the font's stroke width. Every picture has the same height and the same grid, so a
/// capital and a small letter placed at one point share one baseline; the pivot is the middle of the capital height
/// (a capital sits centred on its point, a small letter on the same baseline below it).
/// </summary>
public sealed class LetterPictures
{
    /// <summary>World units per glyph unit: a capital stands 1 world unit tall.</summary>
    public const float UnitsPerGlyph = 0.01f;

    private readonly Dictionary<char, Sprite> _byLetter = [];

    private LetterPictures(GlyphSet set)
    {
        Upper = Make(set, set.Capitals);
        Lower = Make(set, set.Small);
    }

    /// <summary>Capitals in letter index order.</summary>
    public IReadOnlyList<Sprite> Upper { get; }

    /// <summary>Small letters in letter index order.</summary>
    public IReadOnlyList<Sprite> Lower { get; }

    public static LetterPictures Build(GlyphSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        return new LetterPictures(set);
    }

    public Sprite? Find(char letter) => _byLetter.GetValueOrDefault(letter);

    /// <summary>The frame every picture of <paramref name="glyph"/> is drawn in: the glyph's advance by the whole grid,
    /// with room for the round caps.</summary>
    public static ViewBox Frame(Glyph glyph, AlphabetMetrics m, float strokeWidth)
    {
        ArgumentNullException.ThrowIfNull(glyph);
        ArgumentNullException.ThrowIfNull(m);
        float pad = (strokeWidth / 2f) + 1f;
        return new ViewBox(-pad, m.CapTop - pad, glyph.Advance + (2f * pad), m.LineHeight + (2f * pad));
    }

    private Sprite[] Make(GlyphSet set, IReadOnlyList<Glyph> glyphs)
    {
        var m = set.Metrics;
        var sprites = new Sprite[glyphs.Count];
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            float haloWidth = m.StrokeWidth + LetterStyle.HaloExtraWidth;
            var box = Frame(g, m, haloWidth);
            var markup = new StrokeMarkup(box)
                .Layer(g.Strokes, LetterStyle.Halo, haloWidth)
                .Layer(g.Strokes, LetterStyle.Ink, m.StrokeWidth);
            float capMiddle = (m.CapTop + m.Baseline) / 2f;
            var pivot = new Vector2(0.5f, (box.Y + box.Height - capMiddle) / box.Height);
            var sprite = Sprite.FromPixels(g.Character.ToString(), markup.ToSource(), new Vector2(box.Width, box.Height), 1f / UnitsPerGlyph, pivot);
            sprites[i] = sprite;
            _byLetter[g.Character] = sprite;
        }

        return sprites;
    }
}
