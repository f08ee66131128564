using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>On the menu's transition panel: lets the panel start the chosen mode.</summary>
public sealed class TransitionTrigger : Component
{
    public LevelManager LevelManager { get; set; } = null!;

    protected override void OnCreate()
    {
        LevelManager = this.Service<LevelManager>();
    }

    public void SetLevelLoad() => LevelManager.LoadLevel();
}
