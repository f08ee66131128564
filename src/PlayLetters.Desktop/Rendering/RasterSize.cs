namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Rounds the pixel size a picture is drawn at up to a step of a quarter octave (about 19 %), so a picture that
/// grows or shrinks in a tween is rasterised a handful of times, not every frame, and is never enlarged by the GPU
/// by more than that step. From <see cref="FineFrom"/> pixels on the step is an eighth of an octave (about 9 %): a
/// layer as wide as the window would otherwise be rasterised up to 41 % larger in texels than it shows, and a
/// screen's few big pictures hold most of its art.
/// </summary>
internal static class RasterSize
{
    public const int Max = 2048;
    public const float FineFrom = 1024f;
    private const float StepsPerOctave = 4f;
    private const float FineStepsPerOctave = 8f;

    public static void For(float width, float height, out int w, out int h)
    {
        float longer = Math.Max(Math.Abs(width), Math.Abs(height));
        if (!float.IsFinite(longer) || longer < 1f)
        {
            w = h = 1;
            return;
        }

        float steps = longer > FineFrom ? FineStepsPerOctave : StepsPerOctave;
        float bucket = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(longer) * steps) / steps);
        bucket = Math.Min(bucket, Max);
        float k = bucket / longer;
        w = Math.Clamp((int)MathF.Ceiling(Math.Abs(width) * k), 1, Max);
        h = Math.Clamp((int)MathF.Ceiling(Math.Abs(height) * k), 1, Max);
    }
}
