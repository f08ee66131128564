namespace PlayLetters.Engine.Rendering.Text;

/// <summary>
/// A stretch of visible text in one colour: <see cref="Length"/> characters from <see cref="Start"/> of the source
/// string (markup included in the source, not in the run). <see cref="HasColor"/> false means the text's own colour.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color Color, bool HasColor)
{
    /// <summary>The colour to draw with: the run's colour with its alpha times the base alpha, else the base.</summary>
    public Color Resolve(Color baseColor) => HasColor ? Color with { A = Color.A * baseColor.A } : baseColor;
}
