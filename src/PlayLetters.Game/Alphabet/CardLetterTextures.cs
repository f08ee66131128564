using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The letter textures of the memory cards, in letter index order. Each is named like the letter's spoken clip
/// (the capital: "A" … "Z"), because a solved pair is spoken by the texture's name. Each texture holds two card
/// faces side by side, each in the card's frame (as Cards/Front) and transparent around the letter: the capital on
/// the left (<see cref="CapitalFace"/>), the small letter on the right (<see cref="SmallFace"/>). A card's material
/// shows one of the two, so both cards of a pair carry the same texture.
/// </summary>
public static class CardLetterTextures
{
    /// <summary>The card art's frame in pixels (Cards/Front, Cards/Solved).</summary>
    public static Vector2 CardPixels { get; } = new(400f, 520f);

    /// <summary>The whole texture: two card frames side by side.</summary>
    public static Vector2 TexturePixels { get; } = new(800f, 520f);

    public static TextureRegion CapitalFace { get; } = new(0f, 0f, 0.5f, 1f);

    public static TextureRegion SmallFace { get; } = new(0.5f, 0f, 0.5f, 1f);

    /// <summary>Height of the capital on the card, in card pixels (the face's inner panel is 448 tall).</summary>
    public const float CapHeightPixels = 230f;

    /// <summary>Widest the letter may be on the card (the inner panel is 328 wide).</summary>
    public const float MaxWidthPixels = 290f;

    public static IReadOnlyList<Sprite> Build(GlyphSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        var m = set.Metrics;
        var textures = new Sprite[set.Capitals.Count];
        for (int i = 0; i < textures.Length; i++)
        {
            var capital = set.Capitals[i];
            var small = i < set.Small.Count ? set.Small[i] : capital;
            var markup = new StrokeMarkup(new ViewBox(0f, 0f, TexturePixels.X, TexturePixels.Y));
            Face(markup, capital, m, 0f);
            Face(markup, small, m, CardPixels.X);
            textures[i] = Sprite.FromPixels(capital.Character.ToString(), markup.ToSource(), TexturePixels);
        }

        return textures;
    }

    /// <summary>Draws <paramref name="g"/> in the middle of the card frame that starts <paramref name="left"/> pixels in.</summary>
    private static void Face(StrokeMarkup markup, Glyph g, AlphabetMetrics m, float left)
    {
        // Centre the ink (not the advance) so wide and narrow capitals both sit in the middle of the face.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in g.Strokes)
        {
            min = Vector2.Min(min, s.BoundsMin);
            max = Vector2.Max(max, s.BoundsMax);
        }

        if (g.Strokes.Count == 0)
        {
            min = max = Vector2.Zero;
        }

        // Capitals and small letters share one scale, so a small letter looks small beside its capital; each is
        // centred on its own ink, so a tail or an ascender never pushes it off the face.
        float capHeight = m.Baseline - m.CapTop;
        float scale = Math.Min(CapHeightPixels / capHeight, MaxWidthPixels / (max.X - min.X + m.StrokeWidth));
        var centre = (min + max) / 2f;
        var offset = ((new Vector2(left, 0f) + (CardPixels / 2f)) / scale) - centre;
        markup.Layer(g.Strokes, LetterStyle.Ink, m.StrokeWidth, offset: offset, scale: scale);
    }
}
