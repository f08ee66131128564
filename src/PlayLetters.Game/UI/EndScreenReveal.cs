using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.UI.EndScreenLayout;

namespace PlayLetters.Game.UI;

/// <summary>Brings an end screen up the same way in every mode: the screen dims and the buttons grow in, one after
/// the other, from nothing (as the builder leaves them) to their full size.</summary>
public sealed class EndScreenReveal : Component
{
    public UiImage Backdrop { get; set; } = null!;

    /// <summary>How dark the screen gets behind the end screen.</summary>
    public float BackdropAlpha { get; set; } = 0.7f;

    public float BackdropSeconds { get; set; } = 1f;

    /// <summary>How long the buttons wait, so what the child achieved has come into view first.</summary>
    public float ButtonsDelay { get; set; }

    public Button[] Buttons { get; set; } = [];

    public bool IsShown { get; private set; }

    /// <summary>The sticker the game just earned, shown as the buttons start to grow in.</summary>
    public StickerBook.EarnedSticker? Sticker { get; init; }

    protected override void OnCreate() => this.Required(Backdrop, nameof(Backdrop));

    /// <summary>Shows the end screen; a second call does nothing.</summary>
    public void Show()
    {
        if (IsShown)
        {
            return;
        }

        IsShown = true;
        SceneObject.SetActive(true);
        Backdrop.RaycastTarget = true;
        Backdrop.Color = Backdrop.Color.WithAlpha(0f);
        Backdrop.FadeTo(BackdropAlpha, BackdropSeconds).SetLink(SceneObject);
        Sticker?.Show(ButtonsDelay);
        for (int i = 0; i < Buttons.Length; i++)
        {
            Buttons[i].Transform.ScaleTo(Vector3.One, L.GrowSeconds).SetDelay(ButtonsDelay + (L.GrowDelay * i)).SetEase(Ease.OutCubic).SetLink(SceneObject);
        }
    }
}
