using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// Places the end screen's word stage in the view: the card, once slid in, hangs just under the indicator's end
/// place and above the end screen's buttons, as large as the view allows, in any window shape. Its children are laid out in card units.
/// </summary>
public sealed class WordStageFit : Component
{
    private const float Gap = 0.2f;
    private const float BottomMargin = 0.3f;

    /// <summary>The indicator's place on the end screen; the card hangs under it.</summary>
    public required RectTransform Above { get; set; }

    /// <summary>The end screen's row of buttons; the card stands above it.</summary>
    public RectTransform? Below { get; set; }

    protected override void OnCreate() => this.Required(Above, nameof(Above));

    protected override void OnActivate() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        var centre = camera.Transform.Position;
        float halfHeight = camera.OrthographicSize;
        float top = camera.ScreenToWorld(new Vector2(0f, Above.ScreenRect.Bottom)).Y - Gap;
        float bottom = Below is null
            ? centre.Y - halfHeight + BottomMargin
            : camera.ScreenToWorld(new Vector2(0f, Below.ScreenRect.Y)).Y + Gap;
        float cardHeight = MathF.Min(top - bottom, 2f * halfHeight * L.CardMaxHeightShare);
        cardHeight = MathF.Min(cardHeight, 2f * camera.HalfWidth * L.CardMaxWidthShare * L.CardSize.Y / L.CardSize.X);
        cardHeight = MathF.Max(cardHeight, 0.5f);
        float k = cardHeight / L.CardSize.Y;
        Transform.LocalScale = new Vector3(k, k, 1f);
        Transform.Position = new Vector3(centre.X, top - (cardHeight / 2f) - (L.PanelEnd.Y * k), 0f);
    }
}
