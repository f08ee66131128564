using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Game.UI;

/// <summary>Swings a walker's leg for ever: after <see cref="Delay"/>, out, across and back to straight, the back
/// leg opposite to the front one; each cycle lasts <see cref="Delay"/> + 1.7 s.</summary>
public sealed class LegMove : Component
{
    public static readonly Vector3 FLegRot = new(0f, 0f, -50f);
    public static readonly Vector3 BLegRot = new(0f, 0f, 50f);

    public float Delay { get; set; }

    public bool IsBackLeg { get; set; }

    public Sequence Move { get; private set; }

    protected override void OnFirstFrame()
    {
        var first = IsBackLeg ? BLegRot : FLegRot;
        var second = IsBackLeg ? FLegRot : BLegRot;
        Move = Scene.NewSequence().SetLink(SceneObject).SetDelay(Delay).SetLoops(-1)
            .Append(Transform.RotateTo(first, 0.5f).SetEase(Ease.Linear))
            .Append(Transform.RotateTo(second, 0.7f).SetEase(Ease.Linear))
            .Append(Transform.RotateTo(Vector3.Zero, 0.5f).SetEase(Ease.Linear));
    }
}
