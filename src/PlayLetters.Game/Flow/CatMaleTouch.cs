using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>A press on the male guide makes him point.</summary>
public sealed class CatMaleTouch : Component
{
    public LevelManager _levelManager = null!;

    protected override void OnFirstFrame() =>
        _levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;

    protected override void OnPress() => OnMaleCatClick();

    public void OnMaleCatClick() => _levelManager?.PlayMalePointing();
}
