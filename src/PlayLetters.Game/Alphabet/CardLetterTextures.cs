using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The letter textures of the memory cards, in letter index order. Each is named like the letter's spoken clip
/// (the capital: "A" … "Z"), because a solved pair is spoken by the texture's name. A card's material lays its
/// textures over the card's whole rectangle, so each texture has the card's frame (as Cards/Front) with the capital
/// in the middle of the face and transparent around it.
/// </summary>
public static class CardLetterTextures
{
    /// <summary>The card art's frame in pixels (Cards/Front, Cards/Solved).</summary>
    public static Vector2 CardPixels { get; } = new(400f, 520f);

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
            var g = set.Capitals[i];
            textures[i] = Sprite.FromPixels(g.Character.ToString(), Draw(g, m).ToSource(), CardPixels);
        }

        return textures;
    }

    private static StrokeMarkup Draw(Glyph g, AlphabetMetrics m)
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

        float capHeight = m.Baseline - m.CapTop;
        float scale = Math.Min(CapHeightPixels / capHeight, MaxWidthPixels / (max.X - min.X + m.StrokeWidth));
        var centre = new Vector2((min.X + max.X) / 2f, (m.CapTop + m.Baseline) / 2f);
        var offset = (CardPixels / 2f / scale) - centre;
        return new StrokeMarkup(new ViewBox(0f, 0f, CardPixels.X, CardPixels.Y), offset, scale)
            .Layer(g.Strokes, LetterStyle.Ink, m.StrokeWidth);
    }
}
