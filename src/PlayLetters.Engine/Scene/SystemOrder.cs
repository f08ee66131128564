namespace PlayLetters.Engine.Scene;

/// <summary>
/// Where each scene system runs within its <see cref="SceneStage"/>, written in one place: systems are kept in this
/// order whichever code made them first. Lower runs first; equal ranks keep the order they were added in.
/// </summary>
public static class SystemOrder
{
    /// <summary>The sound device's per-frame bookkeeping, right after input.</summary>
    public const int AudioDevice = 0;

    /// <summary>UI pointer events.</summary>
    public const int UiPointer = 0;

    /// <summary>The tween runner.</summary>
    public const int Tweens = 0;

    /// <summary>Render-model bookkeeping (trails) after tweens.</summary>
    public const int RenderWorld = 0;

    /// <summary>Systems of the game itself run after the engine's own in the same stage.</summary>
    public const int Game = 100;
}
