using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Game.UI;

/// <summary>
/// Bobs its object up and down without end: up by <see cref="Rise"/> and back, a second each way. Both moves are
/// blendable, so whoever owns the arrow may place it elsewhere while it bobs and the bob carries on from there.
/// </summary>
public sealed class Arrow : Component
{
    public static readonly Vector3 Rise = new(0f, 0.75f, 0f);
    public const float HalfSeconds = 1f;

    /// <summary>The bob; its user restarts it (from the beginning) when it moves the arrow to another place.</summary>
    public Sequence BopSeq { get; private set; }

    protected override void OnFirstFrame()
    {
        // A restart asked for before the first frame has already built it.
        if (!BopSeq.IsActive)
        {
            Build();
        }
    }

    /// <summary>
    /// Runs the bob again from its beginning, from where the arrow stands now. The old bob is dropped, not rewound:
    /// rewinding a blendable move takes back the rise it had made, which would leave the arrow below its new place.
    /// </summary>
    public void RestartBob()
    {
        BopSeq.Kill();
        Build();
    }

    protected override void OnRemove() => BopSeq.Kill();

    private void Build()
    {
        BopSeq = Scene.NewSequence()
            .Append(Transform.BlendLocalMoveBy(Rise, HalfSeconds).SetEase(Ease.InOutSine))
            .Append(Transform.BlendLocalMoveBy(-Rise, HalfSeconds).SetEase(Ease.InOutSine))
            .SetLoops(-1)
            .SetLink(SceneObject);
    }
}
