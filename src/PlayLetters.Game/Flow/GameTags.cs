/*
 * Holds the tag strings in one place, so that code setting a tag and code searching by it agree.
 */
namespace PlayLetters.Game.Flow;

/// <summary>The tags the game finds its objects by.</summary>
public static class GameTags
{
    public const string Model = "Model";
    public const string LevelManager = "LevelManager";
    public const string Element = "Element";
    public const string Selectable = "Selectable";
    /// <summary>
    /// ColliderSwitchRule moves a pair from Selectable to this tag, so its next Take no longer
    /// finds them.
    /// </summary>
    public const string Selected = "Selected";
    public const string Background = "BG";
    public const string TransitionPanel = "TransitionPanelNoLoad";
    public const string DrawLine = "DrawLine";
    public const string LetterManager = "LetterManager";
    public const string IndicatorPanel = "IndicatorPanel";
    public const string SlideBackground = "SlideBG";
}
