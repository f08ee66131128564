using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>A press on the male guide makes him point.</summary>
public sealed class CatMaleTouch : Component
{
    public LevelManager LevelManager { get; set; } = null!;

    protected override void OnFirstFrame() =>
        LevelManager = this.Service<LevelManager>();

    protected override void OnPress() => OnMaleCatClick();

    public void OnMaleCatClick() => LevelManager?.PlayMalePointing();
}
