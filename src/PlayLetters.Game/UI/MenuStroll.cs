/*
 * Loops a two-leg tween sequence built on the first frame, flipping the object's X scale at each
 * end.
 */
using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Game.UI;

/// <summary>Walks its object to and fro between two places for ever, facing the way it goes.</summary>
public sealed class MenuStroll : Component
{
    /// <summary>
    /// Read once, on the first frame, so it must be set before then; Seconds is the time for one
    /// leg, not the round trip.
    /// </summary>
    public (Vector3 From, Vector3 To, float Seconds) Route { get; set; }

    public Sequence Walk { get; private set; }

    protected override void OnFirstFrame()
    {
        var (from, to, seconds) = Route;
        Walk = Scene.NewSequence().SetLink(SceneObject).SetLoops(-1)
            .Append(Transform.LocalMoveTo(to, seconds).SetEase(Ease.InOutSine))
            .AppendCallback(static state => ((MenuStroll)state!).Face(-1f), this)
            .Append(Transform.LocalMoveTo(from, seconds).SetEase(Ease.InOutSine))
            .AppendCallback(static state => ((MenuStroll)state!).Face(1f), this);
    }

    private void Face(float direction)
    {
        var scale = Transform.LocalScale;
        // Taking the absolute value first makes the result independent of the current facing: X
        // scale -2 with direction 1 gives 2.
        Transform.LocalScale = new Vector3(MathF.Abs(scale.X) * direction, scale.Y, scale.Z);
    }
}
