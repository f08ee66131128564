/*
 * Builds the individual tweens that the runner's frame pass plays. Each factory method rents a
 * record through RentTween, which stamps it with the current frame and adds it to the active list
 * at once, then fills in the target, end value and options, and returns a Tween wrapping it. The
 * record is thus already live while it is being filled, and Run first steps it with zero time if
 * that happens in the frame it was made.
 */
using System.Numerics;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>Making tweens. Game code mostly reaches these through the extension methods on transforms and colours.</summary>
public sealed partial class TweenRunner
{
    /// <summary>An empty sequence, already playing; fill it in the same frame.</summary>
    public Sequence Sequence() => new(RentSequence());

    /// <summary>A float through a getter and setter taking <paramref name="state"/> (pass static lambdas to avoid closures).</summary>
    public Tween To(object? state, Func<object?, float> getter, Action<object?, float> setter, float end, float duration)
    {
        var t = Value(TweenKind.Float, state, getter, setter, duration);
        // A float travels in X of the shared vector end value, so an end of 0.75 is stored as
        // (0.75, 0, 0).
        t.SetEnd(new Vector3(end, 0f, 0f));
        return new Tween(t);
    }

    public Tween To(object? state, Func<object?, Vector3> getter, Action<object?, Vector3> setter, Vector3 end, float duration)
    {
        var t = Value(TweenKind.Vector, state, getter, setter, duration);
        t.SetEnd(end);
        return new Tween(t);
    }

    public Tween To(object? state, Func<object?, Color> getter, Action<object?, Color> setter, Color end, float duration)
    {
        var t = Value(TweenKind.ColorValue, state, getter, setter, duration);
        t.SetEnd(end);
        return new Tween(t);
    }

    /// <summary>
    /// Only records the request: the target's present transform is not read here, and value goes in
    /// as given even when relative is set.
    /// </summary>
    internal Tween Move(Transform target, TweenKind kind, Vector3 value, float duration, bool relative, bool additive)
    {
        var t = OnTransform(kind, target, duration);
        t.SetEnd(value);
        t.Relative = relative;
        t.Additive = additive;
        return new Tween(t);
    }

    internal Tween Rotate(Transform target, TweenKind kind, Vector3 euler, float duration, RotateMode mode)
    {
        var t = OnTransform(kind, target, duration);
        // Hands over both the quaternion and the raw Euler angles, because a quaternion cannot
        // tell 360 degrees from 0.
        t.SetEnd(EulerAngles.ToQuaternion(euler), euler);
        t.RotateMode = mode;
        return new Tween(t);
    }

    internal Tween Shake(Transform target, float duration, Vector3 strength, float vibrato, float randomness, bool snapping, bool fadeOut, ShakeRandomness mode)
    {
        var t = OnTransform(TweenKind.Shake, target, duration);
        // A shake has no end value; strength and the settings below describe it instead.
        t.Strength = strength;
        t.Vibrato = vibrato;
        t.Randomness = randomness;
        t.Snapping = snapping;
        t.FadeOut = fadeOut;
        t.ShakeMode = mode;
        return new Tween(t);
    }

    internal Tween Punch(Transform target, Vector3 punch, float duration, float vibrato, float elasticity, bool snapping)
    {
        var t = OnTransform(TweenKind.Punch, target, duration);
        t.Strength = punch;
        t.Vibrato = vibrato;
        // Held to 0..1, so 1.5 becomes 1 and -0.2 becomes 0.
        t.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        t.Snapping = snapping;
        return new Tween(t);
    }

    internal Tween Colour(IHasColor target, Color end, float duration)
    {
        var t = RentTween(TweenKind.Color, duration);
        t.Colored = target;
        t.SetEnd(end);
        return new Tween(t);
    }

    internal Tween Fade(IHasColor target, float alpha, float duration)
    {
        var t = RentTween(TweenKind.Alpha, duration);
        t.Colored = target;
        // Alpha uses the X slot, as float tweens do.
        t.SetEnd(new Vector3(alpha, 0f, 0f));
        return new Tween(t);
    }

    private TweenInstance OnTransform(TweenKind kind, Transform target, float duration)
    {
        // Checked before renting: a throw after RentTween would leave a live record without a
        // target in the active list.
        ArgumentNullException.ThrowIfNull(target);
        var t = RentTween(kind, duration);
        t.Transform = target;
        return t;
    }

    /// <summary>
    /// Taking plain Delegate lets one helper serve every value type, but the compiler no longer
    /// checks that kind matches the delegates' signatures; each caller must pair them.
    /// </summary>
    private TweenInstance Value(TweenKind kind, object? state, Delegate getter, Delegate setter, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = RentTween(kind, duration);
        t.State = state;
        t.Getter = getter;
        t.Setter = setter;
        return t;
    }
}
