using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Alphabet;

/// <summary>The game's text font: the engine's stroke font made from the same glyphs a child traces.</summary>
public static class GameFont
{
    /// <summary>A stroke font with every glyph and kerning pair of <paramref name="set"/>.</summary>
    public static StrokeFont Create(GlyphSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        var m = set.Metrics;
        var font = new StrokeFont(new FontGrid(m.CapTop, m.XHeight, m.Baseline, m.Descender), m.StrokeWidth, m.SpaceAdvance, m.LetterSpacing);
        foreach (var g in set.All)
        {
            var strokes = new string[g.Strokes.Count];
            for (int i = 0; i < strokes.Length; i++)
            {
                strokes[i] = g.Strokes[i].PathData;
            }

            font.Add(new StrokeGlyph(g.Character, g.Advance, strokes));
        }

        foreach (var ((left, right), adjust) in set.KerningPairs)
        {
            font.SetKerning(left, right, adjust);
        }

        if (!set.TryGet('?', out _))
        {
            font.Fallback = null;
        }

        return font;
    }

    /// <summary>Makes the font the scene's text font (world and UI texts without a font of their own use it).</summary>
    public static StrokeFont Install(Scene scene, GlyphSet set)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var font = Create(set);
        scene.Services.Set(font);
        return font;
    }
}
