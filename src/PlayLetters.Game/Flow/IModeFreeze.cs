namespace PlayLetters.Game.Flow;

/// <summary>What pausing a mode switches off and resuming switches back on: its touch handlers and, where the mode
/// has them, its motion and its game manager. Time and tweens run on. Each mode's row carries its own.</summary>
public interface IModeFreeze
{
    void Freeze(LevelManager levelManager);

    void Unfreeze(LevelManager levelManager);
}
