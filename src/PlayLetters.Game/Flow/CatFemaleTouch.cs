using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>A press on the female guide makes her point.</summary>
public sealed class CatFemaleTouch : Component
{
    public LevelManager _levelManager = null!;

    protected override void OnFirstFrame() =>
        _levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;

    protected override void OnPress() => OnFemaleCatTouch();

    public void OnFemaleCatTouch() => _levelManager?.PlayFemalePointing();
}
