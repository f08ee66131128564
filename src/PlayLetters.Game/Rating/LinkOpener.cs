using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Rating;

/// <summary>The terms button: opens the terms page (through the parental gate).</summary>
public sealed class LinkOpener : Component
{
    public void OpenTAndCLink() => OutsideLinks.Open(Scene, OutsideLinks.Settings(Scene).TermsPage);
}
