using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;

namespace PlayLetters.Game.UI;

/// <summary>What every mode's pause-button canvas carries: the pause button (the back key too) and the
/// slide-to-quit control home.</summary>
public static class ModeChrome
{
    public const string PauseButtonName = "Pause";

    public static Button Build(Scene scene, SceneObject pauseCanvas, ArtLibrary art, Vector2 anchor, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(art);
        var button = UiFactory.Button(scene, pauseCanvas, PauseButtonName, art.Get("Icons/Pause"), anchor, position, size, static () => { });
        var pause = button.SceneObject.AddComponent<PauseButton>();
        button.Clicked += pause.Press;
        SlideToQuitBuilder.Build(scene, pauseCanvas, art);
        return button;
    }
}
