namespace PlayLetters.Engine.Rendering.Text;

/// <summary>The vertical lines of a stroke font, in its path units with y growing downwards (as in SVG).</summary>
public readonly record struct FontGrid(float CapTop, float XHeight, float Baseline, float Descender)
{
    public float CapHeight => Baseline - CapTop;
}
