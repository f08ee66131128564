/*
 * Checks what is built from the loaded glyph set: letter pictures, two-letter card textures and
 * the scene's text font. One lazily loaded set feeds each test, and the results are compared with
 * that set's own strokes and metrics, so a redrawn letter needs no new expected values except in
 * the kerning sum. Markup is searched as text, and sizes are compared in world units.
 */
using System.Numerics;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Alphabet;

namespace PlayLetters.Game.Tests.Alphabet;

public class LetterPicturesTests
{
    /// <summary>
    /// Loaded on first use and then shared by the tests of this class, so expected and actual
    /// values come from the same glyph objects.
    /// </summary>
    private static readonly Lazy<GlyphSet> Set = new(() => AlphabetLoader.Load(new ErrorLog(new Trace())));

    [Fact]
    public void Pictures_are_named_by_their_letter_in_index_order_and_drawn_from_its_strokes()
    {
        var pictures = LetterPictures.Build(Set.Value);
        Assert.Equal(26, pictures.Upper.Count);
        Assert.Equal(26, pictures.Lower.Count);
        for (int i = 0; i < 26; i++)
        {
            foreach (var (sprite, glyph) in new[] { (pictures.Upper[i], Set.Value.Capitals[i]), (pictures.Lower[i], Set.Value.Small[i]) })
            {
                Assert.Equal(glyph.Character.ToString(), sprite.Name);
                // Upper-casing the name lets one check serve both cases: index 0 must give "A" for
                // the capital and for the small letter alike.
                Assert.Equal(GlyphSet.Letters[i].ToString(), sprite.Name.ToUpperInvariant());
                Assert.Same(sprite, pictures.Find(glyph.Character));
                string markup = sprite.Source!.Markup!;
                Assert.Contains(LetterStyle.Ink, markup, StringComparison.Ordinal);
                Assert.Contains("stroke-linecap=\"round\"", markup, StringComparison.Ordinal);
                foreach (var s in glyph.Strokes)
                {
                    // The whole attribute is matched, quotes included, so a stroke that is only
                    // the beginning of a longer path does not pass.
                    Assert.Contains($"d=\"{s.PathData}\"", markup, StringComparison.Ordinal);
                }
            }
        }
    }

    [Fact]
    public void Capitals_and_small_letters_share_one_height_and_one_baseline_around_their_pivot()
    {
        var pictures = LetterPictures.Build(Set.Value);
        var m = Set.Value.Metrics;
        var all = pictures.Upper.Concat(pictures.Lower).ToList();
        float height = all[0].Size.Y;
        // Baseline minus cap top is a capital's height in glyph units, with y growing downwards;
        // scaled, it must come to 1 world unit.
        Assert.Equal(1f, (m.Baseline - m.CapTop) * LetterPictures.UnitsPerGlyph, 4);
        foreach (var sprite in all)
        {
            Assert.Equal(height, sprite.Size.Y, 4);

            // The baseline's height above the pivot, in world units: the same for every letter, half a capital.
            float pad = ((m.StrokeWidth + LetterStyle.HaloExtraWidth) / 2f) + 1f;
            // The picture's lower edge lies at the descender plus the pad, so the bracket is the
            // baseline's height above that edge. Taking off the pivot's height above the same edge
            // leaves -0.5: the baseline is half a unit below the pivot, which puts the pivot at
            // the middle of a 1-unit capital.
            float baselineAbovePivot = ((m.Descender - m.Baseline + pad) * LetterPictures.UnitsPerGlyph) - (sprite.Size.Y * sprite.Pivot.Y);
            Assert.Equal(-0.5f, baselineAbovePivot, 4);
            Assert.Equal(0.5f, sprite.Pivot.X);
        }

        // Only the height is shared; the width follows the letter.
        Assert.True(pictures.Find('W')!.Size.X > pictures.Find('I')!.Size.X);
    }

    [Fact]
    public void Card_textures_carry_the_capital_and_the_small_letter_in_two_card_frames_named_like_the_spoken_letters()
    {
        var textures = CardLetterTextures.Build(Set.Value);
        string letterClips = Path.Combine(AppContext.BaseDirectory, "Content", "Audio", "Letters");
        Assert.Equal(26, textures.Count);
        for (int i = 0; i < 26; i++)
        {
            var t = textures[i];
            Assert.Equal(GlyphSet.Letters[i].ToString(), t.Name);
            Assert.True(File.Exists(Path.Combine(letterClips, t.Name + ".ogg")), $"no spoken clip named {t.Name}");
            // The 800 by 520 picture measures 8 by 5.2 units, which is 100 picture units to one
            // world unit.
            Assert.Equal(new Vector2(8f, 5.2f), t.Size);
            Assert.StartsWith("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"800\" height=\"520\" viewBox=\"0 0 800 520\">", t.Source!.Markup, StringComparison.Ordinal);
            string markup = t.Source.Markup!;
            int capital = markup.IndexOf(Set.Value.Capitals[i].Strokes[0].PathData, StringComparison.Ordinal);
            // Searching from the end finds the small letter even if its path data also occurs
            // earlier in the markup.
            int small = markup.LastIndexOf(Set.Value.Small[i].Strokes[0].PathData, StringComparison.Ordinal);
            Assert.True(capital >= 0 && small > capital, $"{t.Name}: the capital comes first, then the small letter");
        }

        // The two faces split the texture down the middle: each is half as wide and full height,
        // and the second begins where the first ends.
        Assert.Equal(new TextureRegion(0f, 0f, 0.5f, 1f), CardLetterTextures.CapitalFace);
        Assert.Equal(new TextureRegion(0.5f, 0f, 0.5f, 1f), CardLetterTextures.SmallFace);
    }

    [Fact]
    public void The_game_font_is_the_alphabet_and_becomes_the_scene_text_font()
    {
        var scene = new Scene();
        var font = GameFont.Install(scene, Set.Value);
        Assert.Same(font, scene.Services.Get<StrokeFont>());
        Assert.Equal(Set.Value.Count, font.GlyphCount);
        Assert.Equal(Set.Value.Capitals[0].Strokes.Select(s => s.PathData), font.GetGlyph('A')!.Strokes);

        // At size 1 a capital is 1 unit tall; "AV" is kerned closer than "AH" by the pair's adjustment.
        float scale = font.Scale(1f);
        float av = font.MeasureLine("AV", 1f);
        // The first three terms make 83 glyph units, to which V's own advance (index 21) is added
        // before scaling to size 1.
        float expected = (80f + 10f - 7f + Set.Value.Capitals['V' - 'A'].Advance) * scale;
        Assert.Equal(expected, av, 4);

        var text = scene.CreateObject("Label").AddComponent<WorldText>();
        text.Text = "The quick brown fox jumps over the lazy dog! 0123456789";
        Assert.Same(font, text.ResolveFont());
        // The sentence has 55 characters, so 64 places hold the whole line.
        Span<PlacedGlyph> placed = new PlacedGlyph[64];
        int n = font.LayoutLine(text.Text, 1f, placed);
        for (int i = 0; i < n; i++)
        {
            // A space may come without a glyph. Any other character must carry the glyph drawn for
            // itself, since a fallback glyph would report a different character.
            Assert.True(placed[i].Character == ' ' || placed[i].Glyph?.Character == placed[i].Character, $"'{placed[i].Character}' fell back");
        }
    }
}
