using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Rating;

/// <summary>The settings box's rate button: opens the rating prompt by activating its panel, whose activation shows
/// it. After "not now" the panel is still active with the prompt hidden, so the prompt is shown again directly.</summary>
public sealed class RateUsButton : Component
{
    public void OpenRating()
    {
        var panel = this.Service<Model>().RateUsPanel;
        if (panel.ActiveSelf && panel.GetComponent<Rating>() is { } prompt)
        {
            prompt.ShowPopUp();
            return;
        }

        panel.SetActive(true);
    }
}
