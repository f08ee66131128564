namespace PlayLetters.Engine.Rendering;

/// <summary>Where the vector art of a <see cref="VectorSource"/> comes from.</summary>
public enum VectorSourceKind
{
    /// <summary>An SVG file, by a path relative to the content folder.</summary>
    File,

    /// <summary>SVG markup held in memory.</summary>
    Markup,

    /// <summary>Stroke path data (SVG "d" strings) drawn with round caps and joins at one stroke width.</summary>
    Strokes,
}
