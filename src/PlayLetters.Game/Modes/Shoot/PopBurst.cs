using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>The burst where a wrong balloon popped: it grows and fades in the balloon's colour, then removes itself.</summary>
public sealed class PopBurst : Component
{
    /// <summary>Starts on the first frame, so the maker can tint it first.</summary>
    protected override void OnFirstFrame()
    {
        Transform.ScaleTo(L.PopGrowth, L.PopSeconds).SetEase(Ease.OutCubic)
            .OnComplete(static o => ((SceneObject)o!).Remove(), SceneObject);
        GetComponent<SpriteRenderer>()!.FadeTo(0f, L.PopSeconds).SetLink(SceneObject);
    }

    public void Tint(Color color)
    {
        var sprite = GetComponent<SpriteRenderer>()!;
        sprite.Color = color with { A = sprite.Color.A };
    }
}
