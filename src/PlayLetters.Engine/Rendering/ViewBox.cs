namespace PlayLetters.Engine.Rendering;

/// <summary>A rectangle in the source's own units (SVG user units), y growing downwards as in SVG.</summary>
public readonly record struct ViewBox(float X, float Y, float Width, float Height);
