using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The 52 tracing letter assets, made from the alphabet's strokes: the hollow outline, one fill picture and one
/// in-progress texture per stroke (all in one frame, so they stack on the letter's origin) and one path per stroke.
/// </summary>
public sealed class TracingLetters
{
    private TracingLetters(GlyphSet set)
    {
        Upper = Make(set, set.Capitals);
        Lower = Make(set, set.Small);
    }

    /// <summary>Capitals in letter index order.</summary>
    public IReadOnlyList<LetterScriptable> Upper { get; }

    /// <summary>Small letters in letter index order.</summary>
    public IReadOnlyList<LetterScriptable> Lower { get; }

    public static TracingLetters Build(GlyphSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        return new TracingLetters(set);
    }

    /// <summary>The asset of a letter in either case, or null.</summary>
    public LetterScriptable? Find(char letter)
    {
        int i = GlyphSet.LetterIndex(letter);
        var list = char.IsUpper(letter) ? Upper : Lower;
        return i >= 0 && i < list.Count && list[i].name[0] == letter ? list[i] : null;
    }

    private static LetterScriptable[] Make(GlyphSet set, IReadOnlyList<Glyph> glyphs)
    {
        var assets = new LetterScriptable[glyphs.Count];
        for (int i = 0; i < glyphs.Count; i++)
        {
            assets[i] = Make(glyphs[i], set.Metrics);
        }

        return assets;
    }

    private static LetterScriptable Make(Glyph g, AlphabetMetrics m)
    {
        var frame = TracingLetterLayout.Frame(g, m);
        var size = TracingLetterLayout.WorldSize(frame);
        string letter = g.Character.ToString();
        var asset = new LetterScriptable(letter)
        {
            emptyLetter = new Sprite($"{letter} outline", new StrokeMarkup(frame)
                .Layer(g.Strokes, LetterStyle.Ink, LetterStyle.TubeWidth)
                .Layer(g.Strokes, LetterStyle.TubeInside, LetterStyle.TubeInsideWidth)
                .ToSource(), size),
        };

        for (int n = 0; n < g.Strokes.Count; n++)
        {
            var stroke = g.Strokes[n];
            string color = LetterStyle.FillColor(n);
            asset.fillLetter.Add(new Sprite($"{letter} fill {n + 1}", new StrokeMarkup(frame)
                .Layer(stroke, color, LetterStyle.TubeInsideWidth)
                .ToSource(), size));
            asset.mainTex.Add(new Sprite($"{letter} guide {n + 1}", new StrokeMarkup(frame)
                .Layer(stroke, color, LetterStyle.TubeInsideWidth, opacity: 0.3f)
                .Layer(stroke, color, LetterStyle.GuideDotWidth, dashes: LetterStyle.GuideDots)
                .ToSource(), size));
            // PATHS-PENDING asset.linePaths.Add(TracingPathTemplate.Create(asset.name, n, stroke, g, m));
        }

        return asset;
    }
}
