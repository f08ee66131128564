using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>Opens the settings box, hiding the pause box where there is one (the menu opens it without).</summary>
public sealed class SettingsOpen : Component
{
    public const float Seconds = 1f;
    public const float ContentSeconds = 0.6f;
    public const float PanelAlpha = 0.6f;

    /// <summary>The pause box; null where the settings open without one.</summary>
    public SceneObject? PauseBox { get; set; }

    public required SceneObject SettingsBox { get; set; }

    public UiImage[] Children { get; set; } = [];

    /// <summary>The darkening panel behind the settings box.</summary>
    public required UiImage Panel { get; set; }

    public UiText[] Texts { get; set; } = [];

    /// <summary>The settings box's closer; told where to return.</summary>
    public required SettingsBack Back { get; set; }

    protected override void OnCreate()
    {
        (Children, Texts) = PanelFade.Gather(SettingsBox);
    }

    public void OnButtonPress()
    {
        Back.PauseBox = PauseBox;
        var fade = Back.Fade.Begin(SettingsBox);
        PauseBox?.SetActive(false);
        fade.Join(Panel.FadeTo(PanelAlpha, Seconds));
        fade.Join(SettingsBox.Transform.ScaleTo(Vector3.One, Seconds));
        PanelFade.JoinContent(fade, Children, Texts, shown: true, ContentSeconds, skipFirstImages: 0);
        fade.OnStart(static state => ((SettingsOpen)state!).Show(), this);
        Panel.RaycastTarget = true;
        Back.TakePresses(true);
    }

    private void Show()
    {
        SettingsBox.SetActive(true);
        Panel.SceneObject.SetActive(true);
    }
}
