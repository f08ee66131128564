using System.Numerics;

namespace PlayLetters.Engine.Tweening;

/// <summary>Shakes and punches: a chain of offsets from the start, walked at even steps, always ending on the start.</summary>
internal sealed partial class TweenInstance
{
    private Vector3[] _points = new Vector3[8];
    private int _pointCount;

    public Vector3 Strength { get; set; }

    /// <summary>Swings per second.</summary>
    public float Vibrato { get; set; }

    /// <summary>Degrees a shake may turn away from straight back at each swing.</summary>
    public float Randomness { get; set; }

    public bool FadeOut { get; set; }

    public ShakeRandomness ShakeMode { get; set; }

    /// <summary>How far a punch swings back past its start, as a share of the punch.</summary>
    public float Elasticity { get; set; }

    private void BuildWaypoints()
    {
        if (Kind == TweenKind.Shake)
        {
            BuildShake();
        }
        else
        {
            BuildPunch();
        }
    }

    private void BuildShake()
    {
        int segments = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        EnsurePoints(segments + 1);
        var random = Runner.Scene.Random;
        bool harmonic = ShakeMode == ShakeRandomness.Harmonic;
        float spread = harmonic ? Randomness * 0.5f : Randomness;
        float angle = random.Range(0f, 360f);
        _points[0] = Vector3.Zero;
        for (int k = 1; k < segments; k++)
        {
            // Each swing heads roughly back the way it came, so the shake stays around its start.
            angle += 180f + random.Range(-spread, spread);
            float reach = FadeOut ? (segments - k) / (float)segments : 1f;
            if (!harmonic)
            {
                reach *= random.Range(0.5f, 1f);
            }

            float radians = angle * MathF.PI / 180f;
            float z = Strength.Z == 0f ? 0f : Strength.Z * reach * random.Range(-1f, 1f);
            _points[k] = new Vector3(MathF.Cos(radians) * Strength.X * reach, MathF.Sin(radians) * Strength.Y * reach, z);
        }

        _points[segments] = Vector3.Zero;
        _pointCount = segments + 1;
    }

    private void BuildPunch()
    {
        int swings = Math.Max(0, (int)MathF.Round(Vibrato * Duration));
        EnsurePoints(swings + 3);
        _points[0] = Vector3.Zero;
        _points[1] = Strength;
        float sign = 1f;
        for (int i = 1; i <= swings; i++)
        {
            sign = -sign;
            float decay = 1f - (i / (float)(swings + 1));
            _points[i + 1] = Strength * (sign * MathF.Pow(Elasticity, i) * decay);
        }

        _points[swings + 2] = Vector3.Zero;
        _pointCount = swings + 3;
    }

    private Vector3 WaypointAt(float e)
    {
        int segments = _pointCount - 1;
        if (segments <= 0 || e <= 0f)
        {
            return Vector3.Zero;
        }

        float p = e * segments;
        if (p >= segments)
        {
            return _points[segments];
        }

        int k = (int)p;
        return Vector3.Lerp(_points[k], _points[k + 1], p - k);
    }

    private void EnsurePoints(int count)
    {
        if (_points.Length < count)
        {
            _points = new Vector3[Math.Max(count, _points.Length * 2)];
        }
    }
}
