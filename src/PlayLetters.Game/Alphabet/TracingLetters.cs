using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The 52 tracing letter assets, made from the alphabet's strokes: the hollow outline, one fill picture and one
/// in-progress texture per stroke (all in one frame, so they stack on the letter's origin) and one path per stroke.
/// </summary>
public sealed class TracingLetters
{
    private TracingLetters(GlyphSet set, ErrorLog? log)
    {
        Upper = Make(set, set.Capitals, log);
        Lower = Make(set, set.Small, log);
    }

    /// <summary>Capitals in letter index order.</summary>
    public IReadOnlyList<LetterScriptable> Upper { get; }

    /// <summary>Small letters in letter index order.</summary>
    public IReadOnlyList<LetterScriptable> Lower { get; }

    /// <summary>A stroke the path library cannot read is left out of its letter (and said on <paramref name="log"/>).</summary>
    public static TracingLetters Build(GlyphSet set, ErrorLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(set);
        return new TracingLetters(set, log);
    }

    /// <summary>The asset of a letter in either case, or null.</summary>
    public LetterScriptable? Find(char letter)
    {
        int i = GlyphSet.LetterIndex(letter);
        var list = char.IsUpper(letter) ? Upper : Lower;
        return i >= 0 && i < list.Count && list[i].Name[0] == letter ? list[i] : null;
    }

    private static LetterScriptable[] Make(GlyphSet set, IReadOnlyList<Glyph> glyphs, ErrorLog? log)
    {
        var assets = new LetterScriptable[glyphs.Count];
        for (int i = 0; i < glyphs.Count; i++)
        {
            assets[i] = Make(glyphs[i], set.Metrics, log);
        }

        return assets;
    }

    private static LetterScriptable Make(Glyph g, AlphabetMetrics m, ErrorLog? log)
    {
        var frame = TracingLetterLayout.Frame(g, m);
        var size = TracingLetterLayout.WorldSize(frame);
        string letter = g.Character.ToString();
        var asset = new LetterScriptable(letter)
        {
            EmptyLetter = new Sprite($"{letter} outline", new StrokeMarkup(frame)
                .Layer(g.Strokes, LetterStyle.Ink, LetterStyle.TubeWidth)
                .Layer(g.Strokes, LetterStyle.TubeInside, LetterStyle.TubeInsideWidth)
                .ToSource(), size),
        };

        for (int n = 0; n < g.Strokes.Count; n++)
        {
            var stroke = g.Strokes[n];
            if (TracingPathTemplate.TryCreate(asset.Name, n, stroke, g, m) is not { } path)
            {
                log?.Warn(AlphabetLoader.LogSource, $"'{letter}' stroke {n + 1}: the path library cannot read it; it is not traced");
                continue;
            }

            string color = LetterStyle.FillColor(asset.LinePaths.Count);
            int number = asset.LinePaths.Count + 1;
            asset.LinePaths.Add(path);
            asset.FillLetter.Add(new Sprite($"{letter} fill {number}", new StrokeMarkup(frame)
                .Layer(stroke, color, LetterStyle.TubeInsideWidth)
                .ToSource(), size));
            asset.MainTex.Add(new Sprite($"{letter} guide {number}", new StrokeMarkup(frame)
                .Layer(stroke, color, LetterStyle.TubeInsideWidth, opacity: 0.3f)
                .Layer(stroke, color, LetterStyle.GuideDotWidth, dashes: LetterStyle.GuideDots)
                .ToSource(), size));
        }

        return asset;
    }
}
