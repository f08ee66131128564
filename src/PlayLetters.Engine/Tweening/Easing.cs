namespace PlayLetters.Engine.Tweening;

/// <summary>The ease curves: each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Number of flickers of the flash eases when none is given.</summary>
    public const float DefaultFlashAmplitude = 1f;

    /// <summary>Power of the flash eases' growth when none is given (1: the swings grow linearly).</summary>
    public const float DefaultFlashPeriod = 1f;

    /// <summary>The eased value of <paramref name="t"/>, which is clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t, float amplitude = DefaultFlashAmplitude, float period = DefaultFlashPeriod)
    {
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
                float u = 1f - t;
                return 1f - (u * u * u);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - (4f * (1f - t) * (1f - t) * (1f - t));
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InFlash: return InFlash(t, amplitude, period);
            case Ease.OutFlash: return 1f - InFlash(1f - t, amplitude, period);
            default:
                float v = 1f - t;
                return 1f - (v * v);
        }
    }

    private static float OutBounce(float t)
    {
        // Four falling arcs, each a parabola touching 1, shorter and lower each bounce.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    /// <summary>
    /// A growing envelope t^period times a flicker (1 - cos(pi (2k + 1) t)) / 2, where k is the number of flickers:
    /// the value goes out, falls back to 0 k times, and ends on 1.
    /// </summary>
    private static float InFlash(float t, float amplitude, float period)
    {
        int flickers = Math.Max(0, (int)MathF.Round(amplitude));
        float envelope = period == 1f ? t : MathF.Pow(t, MathF.Max(0.01f, period));
        float flicker = (1f - MathF.Cos(MathF.PI * ((2 * flickers) + 1) * t)) * 0.5f;
        return envelope * flicker;
    }
}
