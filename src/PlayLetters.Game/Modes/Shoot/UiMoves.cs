using System.Numerics;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>Moves of a UI element's anchored position (its local position), tied to its object.</summary>
internal static class UiMoves
{
    private static readonly Func<object?, Vector3> Anchored = static r => new Vector3(((RectTransform)r!).AnchoredPosition, 0f);
    private static readonly Action<object?, Vector3> SetAnchored = static (r, v) => ((RectTransform)r!).AnchoredPosition = new Vector2(v.X, v.Y);

    public static Tween AnchoredMoveTo(RectTransform rect, Vector2 end, float seconds) =>
        rect.Scene.Tweens().To(rect, Anchored, SetAnchored, new Vector3(end, 0f), seconds).SetLink(rect.SceneObject);
}
