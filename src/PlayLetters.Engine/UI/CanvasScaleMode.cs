namespace PlayLetters.Engine.UI;

/// <summary>How a <see cref="Canvas"/> turns reference pixels into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blends fitting the width and the height by <see cref="Canvas.MatchWidthOrHeight"/> on a log scale.</summary>
    MatchWidthOrHeight,

    /// <summary>
    /// The reference area, turned to the window's orientation (1920 × 1080 in a landscape window, 1080 × 1920 in a
    /// portrait one), is scaled to fit inside the window whole: its shorter side sets the scale. The canvas is that
    /// area or larger along one side, so anything placed within the turned reference area from any anchor is on
    /// screen at every window shape.
    /// </summary>
    FitTurnedReference,
}
