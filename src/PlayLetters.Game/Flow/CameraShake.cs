using System.Numerics;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>On the main camera: the shake played when a child answers wrongly.</summary>
public sealed class CameraShake : Component
{
    /// <summary>Declared for the scene; the caller gives the duration.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Shake strength over normalised time 0..1: strong at first, dying away.</summary>
    public Curve Curve { get; set; } = new(new CurveKey(0f, 0.25f, 0f, -0.2f), new CurveKey(0.6f, 0.06f, -0.2f, -0.1f), new CurveKey(1f, 0f));

    /// <summary>Shakes <paramref name="transform"/> for <paramref name="seconds"/> with the main camera's curve, then puts it
    /// back exactly where it was. The caller runs it on one of its own components.</summary>
    public static IEnumerator<Wait> ShakeRoutine(Transform transform, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var scene = transform.SceneObject.Scene;
        var shake = scene.MainCamera?.GetComponent<CameraShake>();
        var start = transform.Position;
        float elapsed = 0f;
        while (elapsed <= seconds)
        {
            elapsed += scene.Time.DeltaTime;
            float strength = shake?.Curve.Evaluate(seconds > 0f ? elapsed / seconds : 1f) ?? 0f;
            transform.Position = start + (strength * scene.Random.InsideUnitSphere());
            yield return Wait.NextFrame;
        }

        transform.Position = start;
    }
}
