using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>
/// The pause panel. Pausing fades the panel in and freezes the running mode at once (its row says what that
/// switches off; time and tweens run on); resuming fades it out and unfreezes at once, without waiting for the fade.
/// </summary>
public sealed class PauseOnClick : Component
{
    public const float Seconds = 0.6f;
    public const float PanelAlpha = 0.6f;

    private readonly PanelFade _fade = new();

    /// <summary>The pause panel's canvas, shown while paused (not the canvas of the pause button).</summary>
    public required SceneObject PauseCanvas { get; set; }

    /// <summary>Every image under <see cref="PauseCanvas"/>, gathered at creation.</summary>
    public UiImage[] Children { get; set; } = [];

    /// <summary>The darkening panel behind the pause box.</summary>
    public required UiImage Panel { get; set; }

    /// <summary>Every text under <see cref="PauseCanvas"/>, gathered at creation.</summary>
    public UiText[] Texts { get; set; } = [];

    /// <summary>Whether the last call was a pause.</summary>
    public bool IsPaused { get; private set; }

    protected override void OnCreate()
    {
        (Children, Texts) = PanelFade.Gather(PauseCanvas);
        Scene.Services.Set(this);
    }

    public void Pause()
    {
        var fade = _fade.Begin(SceneObject);
        fade.Join(Panel.FadeTo(PanelAlpha, Seconds));
        PanelFade.JoinContent(fade, Children, Texts, shown: true, Seconds);
        fade.OnStart(static state => ((PauseOnClick)state!).Show(), this);
        IsPaused = true;
        Panel.RaycastTarget = true;
        var levelManager = this.Service<LevelManager>();
        levelManager.CurrentMode?.Freeze?.Freeze(levelManager);
    }

    public void Resume()
    {
        var fade = _fade.Begin(SceneObject);
        fade.Join(Panel.FadeTo(0f, Seconds));
        PanelFade.JoinContent(fade, Children, Texts, shown: false, Seconds);
        fade.OnComplete(static state => ((PauseOnClick)state!).Hide(), this);
        IsPaused = false;
        // The fading panel lets presses through at once, as the game is live again.
        Panel.RaycastTarget = false;
        var levelManager = this.Service<LevelManager>();
        levelManager.CurrentMode?.Freeze?.Unfreeze(levelManager);
    }

    private void Show()
    {
        PauseCanvas.SetActive(true);
        Panel.SceneObject.SetActive(true);
    }

    private void Hide()
    {
        PauseCanvas.SetActive(false);
        Panel.SceneObject.SetActive(false);
    }
}
