using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>Moves, scales and turns of a transform; each tween starts playing at once in the transform's scene.</summary>
public static class TransformTweens
{
    /// <summary>World position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).Move(transform, TweenKind.Position, end, duration, relative: false, additive: false);

    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).Move(transform, TweenKind.LocalPosition, end, duration, relative: false, additive: false);

    /// <summary>World position by <paramref name="offset"/> from where it stands when the tween starts.</summary>
    public static Tween MoveBy(this Transform transform, Vector3 offset, float duration) =>
        Runner(transform).Move(transform, TweenKind.Position, offset, duration, relative: true, additive: false);

    public static Tween LocalMoveBy(this Transform transform, Vector3 offset, float duration) =>
        Runner(transform).Move(transform, TweenKind.LocalPosition, offset, duration, relative: true, additive: false);

    /// <summary>
    /// World position by <paramref name="offset"/>, added on top of any other motion (blendable): each frame adds
    /// only its own change, so several such moves, or a move and a direct placement, add up.
    /// </summary>
    public static Tween BlendMoveBy(this Transform transform, Vector3 offset, float duration) =>
        Runner(transform).Move(transform, TweenKind.Position, offset, duration, relative: true, additive: true);

    public static Tween BlendLocalMoveBy(this Transform transform, Vector3 offset, float duration) =>
        Runner(transform).Move(transform, TweenKind.LocalPosition, offset, duration, relative: true, additive: true);

    /// <summary>Local scale to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).Move(transform, TweenKind.LocalScale, end, duration, relative: false, additive: false);

    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>World rotation to Euler angles in degrees (z, then x, then y).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(transform).Rotate(transform, TweenKind.Rotation, eulerDegrees, duration, mode);

    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(transform).Rotate(transform, TweenKind.LocalRotation, eulerDegrees, duration, mode);

    internal static TweenRunner Runner(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenRunner.Of(transform.SceneObject.Scene);
    }
}
