using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>Fades an end panel in each time its object is activated: the backdrop (the first image) darkens, the
/// other images grow, the texts appear.</summary>
public sealed class FadeInOut : Component
{
    public const float Seconds = 1f;
    public const float BackdropAlpha = 0.6f;

    public required SceneObject EndCanvas { get; set; }

    public UiImage[] Children { get; set; } = [];

    public UiText[] Texts { get; set; } = [];

    protected override void OnCreate() => (Children, Texts) = PanelFade.Gather(this.Required(EndCanvas, nameof(EndCanvas)));

    protected override void OnActivate()
    {
        var fade = Scene.NewSequence().SetLink(SceneObject);
        if (Children.Length > 0)
        {
            fade.Join(Children[0].FadeTo(BackdropAlpha, Seconds));
        }

        PanelFade.JoinContent(fade, Children, Texts, shown: true, Seconds, skipFirstImages: 1);
        EndCanvas.SetActive(true);
    }
}
