using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>A press on the female guide makes her point.</summary>
public sealed class CatFemaleTouch : Component
{
    public required LevelManager LevelManager { get; set; }

    protected override void OnPress() => OnFemaleCatTouch();

    public void OnFemaleCatTouch() => LevelManager?.PlayFemalePointing();
}
