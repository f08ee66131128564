using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Game.UI;

/// <summary>A shadow that breathes while its object is active: a little larger, a little smaller, for ever.</summary>
public sealed class ShadowTween : Component
{
    public Sequence Breath { get; private set; }

    protected override void OnActivate()
    {
        Breath.Kill();
        Breath = Scene.NewSequence().SetLink(SceneObject).SetLoops(-1)
            .Append(Transform.ScaleTo(new Vector3(1.05f), 0.5f))
            .Append(Transform.ScaleTo(new Vector3(0.95f), 0.5f));
    }

    protected override void OnDeactivate() => Breath.Kill();

    protected override void OnRemove() => Breath.Kill();
}
