using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>Shoot's pause: the manager's object goes inactive, so no balloon spawns, and the balloons stop rising and
/// take no touch; on resume the manager comes back with a fresh spawning loop, its first balloon 2 s later.</summary>
public sealed class ShootFreeze : TaggedFreeze<BalloonFloat, FloatOnClick>
{
    public override void Freeze(LevelManager levelManager)
    {
        ArgumentNullException.ThrowIfNull(levelManager);
        levelManager.CurrentManager?.SetActive(false);
        base.Freeze(levelManager);
    }

    public override void Unfreeze(LevelManager levelManager)
    {
        ArgumentNullException.ThrowIfNull(levelManager);
        levelManager.CurrentManager?.SetActive(true);
        base.Unfreeze(levelManager);
    }
}
