/*
 * Checks the engine's maths helpers: seeded random draws, smoothing towards a target, keyed
 * curves, and conversions between angles, directions and quaternions. The random tests use fixed
 * seeds, so a run repeats the same draws each time. The others compare results with values worked
 * out by hand or with properties that must hold at every step.
 */
using System.Numerics;
using PlayLetters.Engine.Maths;

namespace PlayLetters.Engine.Tests.Maths;

public class RandomAndSmoothingTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 2)]
    [InlineData(0, 26)]
    [InlineData(10, 11)]
    public void Integer_draws_include_the_lower_bound_and_never_reach_the_upper(int min, int max)
    {
        var random = new SceneRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // Each whole number from min to max - 1 must turn up: -3 to 2 gives five values, and 10 to
        // 11 only ever gives 10.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Float_draws_stay_within_both_ends_and_an_empty_integer_range_gives_its_lower_bound()
    {
        var random = new SceneRandom(3);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = random.Range(-2f, 2f);
            Assert.InRange(v, -2f, 2f);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
            Assert.True(random.InsideUnitSphere().LengthSquared() <= 1f);
        }

        // Each outer 0.01 is 1/400 of the range, so about 50 of the 20000 draws should land there.
        Assert.True(lo < -1.99f && hi > 1.99f);
        Assert.Equal(5, random.Range(5, 5));
        // An upper bound below the lower one counts as empty too and does not throw.
        Assert.Equal(5, random.Range(5, 2));
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var a = new SceneRandom(42);
        var b = new SceneRandom(42);
        var c = new SceneRandom(43);
        // ToList makes the draws here and now, so each list holds the first fifty of its own
        // generator.
        var drawsA = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToList();
        var drawsB = Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToList();
        var drawsC = Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToList();
        Assert.Equal(drawsA, drawsB);
        Assert.NotEqual(drawsA, drawsC);
    }

    /// <summary>
    /// The cases go up and down, start at speeds that would shoot far past the target, and use time
    /// steps longer than the smoothing time.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0.3f, 1f / 60f)]
    [InlineData(10f, 0f, 0f, 0.3f, 1f / 60f)]
    [InlineData(0f, 1f, 50f, 0.5f, 1f / 60f)]
    [InlineData(0f, -1f, -80f, 0.05f, 1f / 3f)]
    [InlineData(5f, 5.001f, 0f, 0.01f, 0.2f)]
    public void Smooth_damp_never_passes_its_target_and_arrives(float start, float target, float velocity, float smoothTime, float dt)
    {
        float current = start;
        float v = velocity;
        // Lets one check serve both directions: going from 10 to 0 the sign is -1, and -1 * (0 -
        // current) stays at or above zero until the target is passed.
        float sign = MathF.Sign(target - start);
        for (int i = 0; i < 600; i++)
        {
            current = Smoothing.SmoothDamp(current, target, ref v, smoothTime, dt);
            Assert.True(sign * (target - current) >= 0f, $"passed the target at step {i}: {current}");
        }

        Assert.Equal(target, current, 3);
    }

    [Fact]
    public void Smooth_damp_of_a_vector_stops_on_the_target_instead_of_passing_it()
    {
        var current = Vector3.Zero;
        // At this speed 0.1 seconds would cover 10 units with the target only 1 away, so the
        // result must be held at the target. The velocity must drop to zero as well, or the next
        // call would carry on past it.
        var v = new Vector3(100f, 0f, 0f);
        var target = new Vector3(1f, 0f, 0f);
        current = Smoothing.SmoothDamp(current, target, ref v, 0.1f, 0.1f);
        Assert.Equal(target, current);
        Assert.Equal(Vector3.Zero, v);
    }

    [Fact]
    public void Curves_pass_through_their_keys_and_hold_the_end_values_outside()
    {
        var shake = new Curve(new CurveKey(0f, 1f, 0f, -2f), new CurveKey(0.5f, 0.3f), new CurveKey(1f, 0f));
        // Times -1 and 3 lie outside the keys at 0 and 1 and give the value of the nearest key.
        Assert.Equal(1f, shake.Evaluate(-1f));
        Assert.Equal(1f, shake.Evaluate(0f));
        Assert.Equal(0.3f, shake.Evaluate(0.5f), 5);
        Assert.Equal(0f, shake.Evaluate(1f));
        Assert.Equal(0f, shake.Evaluate(3f));
        Assert.Equal(0.25f, Curve.Linear(0f, 1f).Evaluate(0.25f), 5);
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 135f, 0f)]
    [InlineData(10f, 200f, 300f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        var again = EulerAngles.ToQuaternion(back);
        var original = EulerAngles.ToQuaternion(x, y, z);
        // Different angle triples can describe one rotation, so the rotations are compared, not
        // the angles. The absolute value is needed because q and -q turn things the same way.
        Assert.True(MathF.Abs(Quaternion.Dot(again, original)) > 0.9999f);
    }

    [Fact]
    public void Look_rotation_turns_forward_onto_the_given_direction()
    {
        var q = Rotations.LookRotation(new Vector3(1f, 0f, 0f), Vector3.UnitY);
        // Forward is +Z here, so it must land on +X while up stays where it was.
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(f, Vector3.UnitX) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, q), Vector3.UnitY) < 1e-5f);
    }
}
