namespace PlayLetters.Engine.Rendering;

/// <summary>Where a text block sits against its anchor point (world text) or inside its rectangle (UI text).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
