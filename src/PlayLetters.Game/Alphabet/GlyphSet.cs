namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The loaded alphabet: every glyph by character, the writing grid and the kerning pairs. The same strokes
/// make the letter pictures, the tracing paths and the game's text.
/// </summary>
public sealed class GlyphSet
{
    /// <summary>The letters in letter index order (0 is "A").</summary>
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public const string Digits = "0123456789";

    /// <summary>Every mark the game's texts use besides letters and digits.</summary>
    public const string Punctuation = " .,!?'-:/";

    private readonly Dictionary<char, Glyph> _glyphs;
    private readonly Dictionary<(char, char), float> _kerning;

    internal GlyphSet(AlphabetMetrics metrics, Dictionary<char, Glyph> glyphs, Dictionary<(char, char), float> kerning)
    {
        Metrics = metrics;
        _glyphs = glyphs;
        _kerning = kerning;
        Capitals = InIndexOrder(upper: true);
        Small = InIndexOrder(upper: false);
    }

    public AlphabetMetrics Metrics { get; }

    public int Count => _glyphs.Count;

    /// <summary>"A" to "Z" in letter index order; a letter missing from the files is left out.</summary>
    public IReadOnlyList<Glyph> Capitals { get; }

    /// <summary>"a" to "z" in letter index order; a letter missing from the files is left out.</summary>
    public IReadOnlyList<Glyph> Small { get; }

    public IEnumerable<Glyph> All => _glyphs.Values;

    public bool TryGet(char character, out Glyph glyph) => _glyphs.TryGetValue(character, out glyph!);

    /// <summary>Extra space (usually negative) between <paramref name="left"/> and <paramref name="right"/>.</summary>
    public float Kerning(char left, char right) => _kerning.TryGetValue((left, right), out float k) ? k : 0f;

    public IEnumerable<KeyValuePair<(char Left, char Right), float>> KerningPairs => _kerning;

    /// <summary>Letter index of a letter in either case ("b" gives 1), or -1.</summary>
    public static int LetterIndex(char letter) => Letters.IndexOf(char.ToUpperInvariant(letter), StringComparison.Ordinal);

    private Glyph[] InIndexOrder(bool upper)
    {
        var list = new List<Glyph>(Letters.Length);
        foreach (char c in Letters)
        {
            if (_glyphs.TryGetValue(upper ? c : char.ToLowerInvariant(c), out var g))
            {
                list.Add(g);
            }
        }

        return [.. list];
    }
}
