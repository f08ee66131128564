using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>The tracing grid's case boxes: show the upper or lower letter grid, or go back to the case box.</summary>
public sealed class UpperOrLowerOnClick : Component
{
    public SceneObject _caseBox = null!;

    public SceneObject _upperContainer = null!;

    public SceneObject _lowerContainer = null!;

    public LevelManager _levelManager = null!;

    protected override void OnCreate() =>
        _levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;

    public void UpperOrLower(string? upperOrLower)
    {
        switch (upperOrLower)
        {
            case "Lower":
                _levelManager.isUpper = false;
                Show(lower: true, upper: false, caseBox: false);
                break;
            case "Upper":
                _levelManager.isUpper = true;
                Show(lower: false, upper: true, caseBox: false);
                break;
            case "Back":
                Show(lower: false, upper: false, caseBox: true);
                break;
            default:
                break;
        }
    }

    private void Show(bool lower, bool upper, bool caseBox)
    {
        _lowerContainer.SetActive(lower);
        _upperContainer.SetActive(upper);
        _caseBox.SetActive(caseBox);
    }
}
