namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The writing grid every glyph is drawn on, in glyph units with y growing down: capitals reach from
/// <see cref="CapTop"/> to <see cref="Baseline"/>, small letters start at <see cref="XHeight"/>, tails reach down to
/// <see cref="Descender"/>. Spacing and kerning are in the same units.
/// </summary>
public sealed record AlphabetMetrics(
    float CapTop,
    float XHeight,
    float Baseline,
    float Descender,
    float StrokeWidth,
    float SpaceAdvance,
    float LetterSpacing)
{
    /// <summary>The grid the alphabet files were drawn on; used when Metrics.json cannot be read.</summary>
    public static AlphabetMetrics Default { get; } = new(0f, 50f, 100f, 140f, 13f, 34f, 10f);

    /// <summary>Height of the whole grid, from the top of the capitals to the bottom of the tails.</summary>
    public float LineHeight => Descender - CapTop;
}
