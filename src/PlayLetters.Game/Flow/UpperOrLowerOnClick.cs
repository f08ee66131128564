/*
 * Switches the tracing screen between its case box and its two letter grids: a string from the
 * caller picks the view, the matching letter case is stored in the level manager, and one helper
 * sets all three objects together.
 */
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>The tracing grid's case boxes: show the upper or lower letter grid, or go back to the case box.</summary>
public sealed class UpperOrLowerOnClick : Component
{
    public SceneObject CaseBox { get; set; } = null!;

    public SceneObject UpperContainer { get; set; } = null!;

    public SceneObject LowerContainer { get; set; } = null!;

    public required LevelManager LevelManager { get; set; }

    /// <summary>
    /// Matching is exact and case-sensitive, so null, "lower" or any other text changes nothing.
    /// </summary>
    public void UpperOrLower(string? upperOrLower)
    {
        switch (upperOrLower)
        {
            case "Lower":
                LevelManager.IsUpper = false;
                Show(lower: true, upper: false, caseBox: false);
                break;
            case "Upper":
                LevelManager.IsUpper = true;
                Show(lower: false, upper: true, caseBox: false);
                break;
            case "Back":
                // IsUpper keeps the last choice here; only picking a grid overwrites it.
                Show(lower: false, upper: false, caseBox: true);
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Each caller passes true for just one flag, so one view replaces another.
    /// </summary>
    private void Show(bool lower, bool upper, bool caseBox)
    {
        LowerContainer.SetActive(lower);
        UpperContainer.SetActive(upper);
        CaseBox.SetActive(caseBox);
    }
}
