namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Rounds the pixel size a picture is drawn at up to a step of a quarter octave (about 19 %), so a picture that
/// grows or shrinks in a tween is rasterised a handful of times, not every frame, and is never enlarged by the GPU
/// by more than that step.
/// </summary>
internal static class RasterSize
{
    public const int Max = 2048;
    private const float StepsPerOctave = 4f;

    public static void For(float width, float height, out int w, out int h)
    {
        float longer = Math.Max(Math.Abs(width), Math.Abs(height));
        if (!float.IsFinite(longer) || longer < 1f)
        {
            w = h = 1;
            return;
        }

        float bucket = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(longer) * StepsPerOctave) / StepsPerOctave);
        bucket = Math.Min(bucket, Max);
        float k = bucket / longer;
        w = Math.Clamp((int)MathF.Ceiling(Math.Abs(width) * k), 1, Max);
        h = Math.Clamp((int)MathF.Ceiling(Math.Abs(height) * k), 1, Max);
    }
}
