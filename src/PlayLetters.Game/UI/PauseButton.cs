using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>A mode's pause button: pauses the running game with the start scene's pause panel. While the button
/// shows, the back key (Escape) does the same.</summary>
public sealed class PauseButton : Component
{
    protected override void OnFrame()
    {
        if (Scene.Input.BackPressedThisFrame && Scene.Services.Get<PauseOnClick>() is { IsPaused: false })
        {
            Press();
        }
    }

    public void Press() => this.Service<PauseOnClick>().Pause();
}
