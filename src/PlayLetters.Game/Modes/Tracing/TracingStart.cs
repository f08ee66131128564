using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// On the Tracing mode root: its letter grid and its tracing content. "Continue" and "Letters" make a fresh root
/// through the mode's one way and start it past the grid, on the letter already chosen.
/// </summary>
public sealed class TracingStart : Component
{
    public required SceneObject Grid { get; set; }

    public required SceneObject Content { get; set; }

    public required LevelManager LevelManager { get; init; }

    /// <summary>Hides the grid, starts tracing the chosen letter (<see cref="TracingRoot.Choice"/>) and brings the guides.</summary>
    public void StartTracing()
    {
        Grid.SetActive(false);
        Content.SetActive(true);
        LevelManager.TurnMaleOn();
        LevelManager.TurnFemaleOn();
    }
}
