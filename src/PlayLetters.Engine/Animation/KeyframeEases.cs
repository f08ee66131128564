namespace PlayLetters.Engine.Animation;

/// <summary>The shape of each <see cref="KeyframeEase"/> over 0..1.</summary>
public static class KeyframeEases
{
    public static float Apply(KeyframeEase ease, float t) => ease switch
    {
        KeyframeEase.Step => t >= 1f ? 1f : 0f,
        KeyframeEase.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        KeyframeEase.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
        KeyframeEase.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
        KeyframeEase.InCubic => t * t * t,
        KeyframeEase.OutCubic => 1f - ((1f - t) * (1f - t) * (1f - t)),
        KeyframeEase.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) * 0.5f),
        KeyframeEase.OutBack => 1f + (2.70158f * MathF.Pow(t - 1f, 3f)) + (1.70158f * MathF.Pow(t - 1f, 2f)),
        _ => t,
    };

    /// <summary>Reads "InOutSine", "outCubic", "linear", "step" and the like (case ignored); false when unknown.</summary>
    public static bool TryParse(string? name, out KeyframeEase ease) =>
        Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease);
}
