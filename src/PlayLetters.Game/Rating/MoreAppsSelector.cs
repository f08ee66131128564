using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Rating;

/// <summary>A "more apps" button: opens the address it carries (through the parental gate).</summary>
public sealed class MoreAppsSelector : Component
{
    public void LinkApp(string appCode) => OutsideLinks.Open(Scene, appCode);
}
