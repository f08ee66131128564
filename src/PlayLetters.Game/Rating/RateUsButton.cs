using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Rating;

/// <summary>The menu's rate button: opens the rating prompt by activating its panel, whose activation shows it.</summary>
public sealed class RateUsButton : Component
{
    public void OpenRating() => this.Service<Model>().RateUsPanel.SetActive(true);
}
