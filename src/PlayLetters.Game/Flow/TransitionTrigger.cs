using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>On the menu's transition panel: lets the panel start the chosen mode.</summary>
public sealed class TransitionTrigger : Component
{
    /// <summary>A copy of <see cref="LevelManager.transitionTrigger"/> taken at creation.</summary>
    public bool transitionTrigger;

    public LevelManager _levelManager = null!;

    protected override void OnCreate()
    {
        _levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        transitionTrigger = _levelManager.transitionTrigger;
    }

    public void SetLevelLoad() => _levelManager.LoadLevel();

    public void ResetLevelLoad() => transitionTrigger = false;
}
