using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>Shakes and punches of a transform's local position; both always end exactly where they started.</summary>
public static class TransformShakes
{
    /// <summary>
    /// Swings around the start: <paramref name="vibrato"/> swings a second, each reaching up to
    /// <paramref name="strength"/> and turning back within <paramref name="randomness"/> degrees of straight back;
    /// with <paramref name="fadeOut"/> the swings shrink to nothing towards the end. Random draws come from the scene.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut, mode);

    /// <summary>As above with a reach per axis (a z reach shakes in depth too).</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        TransformTweens.Runner(transform).Shake(transform, duration, strength, vibrato, randomness, snapping, fadeOut, mode);

    /// <summary>
    /// Out to <paramref name="punch"/> and back; then <paramref name="vibrato"/> swings a second past the start and
    /// back, each <paramref name="elasticity"/> (0 to 1) of the one before and shrinking to nothing.
    /// </summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, float vibrato = 10f,
        float elasticity = 1f, bool snapping = false) =>
        TransformTweens.Runner(transform).Punch(transform, punch, duration, vibrato, elasticity, snapping);
}
