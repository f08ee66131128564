using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>A press on the male guide makes him point.</summary>
public sealed class CatMaleTouch : Component
{
    public required LevelManager LevelManager { get; set; }

    protected override void OnPress() => OnMaleCatClick();

    public void OnMaleCatClick() => LevelManager?.PlayMalePointing();
}
