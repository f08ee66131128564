using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>A press on the female guide makes her point.</summary>
public sealed class CatFemaleTouch : Component
{
    public LevelManager LevelManager { get; set; } = null!;

    protected override void OnFirstFrame() =>
        LevelManager = this.Service<LevelManager>();

    protected override void OnPress() => OnFemaleCatTouch();

    public void OnFemaleCatTouch() => LevelManager?.PlayFemalePointing();
}
