/*
 * Tests motions that play around a position or add to it: shakes, punches and blendable moves,
 * along with the two ways of turning. Shakes and punches must hand back the exact start position,
 * so those checks use plain equality. Blendable moves must leave changes made by others in place,
 * so their tests move the object by hand while the tween is running and look for the sum at the
 * end.
 */
using System.Numerics;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Engine.Tests.Tweening;

public class ShakeAndBlendTests
{
    private static readonly Vector3 Start = new(3f, 4f, 0f);
    private readonly TweenWorld _w = new();

    [Theory]
    [InlineData(0.5f, 0.3f, 10f, true, ShakeRandomness.Full)]
    [InlineData(0.2f, 1f, 10f, true, ShakeRandomness.Full)]
    [InlineData(2f, 0.1f, 1f, true, ShakeRandomness.Harmonic)]
    [InlineData(1f, 0.5f, 20f, false, ShakeRandomness.Full)]
    public void A_shake_stays_within_its_strength_moves_away_and_ends_exactly_at_its_start(
        float duration, float strength, float vibrato, bool fadeOut, ShakeRandomness mode)
    {
        var o = _w.Object("o", Start);
        var t = o.ShakePosition(duration, strength, vibrato, 90f, snapping: false, fadeOut, mode);
        float farthest = 0f;
        // A whole number of frames covering the duration, so the last pass of the loop is the one
        // that ends the shake.
        int frames = (int)MathF.Round(duration * TweenWorld.Fps);
        for (int i = 0; i < frames; i++)
        {
            _w.Frames(1);
            float d = Vector3.Distance(o.Position, Start);
            // The slight excess allowed over the strength absorbs float rounding in the distance.
            Assert.True(d <= strength * 1.0001f, $"frame {i}: {d} beyond {strength}");
            farthest = MathF.Max(farthest, d);
        }

        // Without a least distance, a shake that never moved the object would pass the other
        // checks.
        Assert.True(farthest > strength * 0.1f);
        Assert.Equal(Start, o.Position);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Shakes_with_the_same_seed_repeat_exactly()
    {
        Vector3 Run()
        {
            // Each run needs its own world, since a second shake in the same world could draw
            // later random numbers. Stopping at 0.3 s compares the two in mid-shake; at the end
            // both would be back at the start anyway.
            var w = new TweenWorld();
            var o = w.Object("o", Start);
            o.ShakePosition(1f, 1f);
            w.Seconds(0.3f);
            return o.Position;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_punch_goes_out_to_its_offset_and_ends_exactly_at_its_start()
    {
        var o = _w.Object("o", Start);
        o.PunchPosition(new Vector3(0f, -5f, 0f), 1f, vibrato: 0f, elasticity: 1f).SetEase(Ease.Linear);

        _w.Seconds(0.5f);
        // With no vibrato the punch is a single trip out and back, so the full offset is reached
        // at half time.
        Assert.Equal(Start.Y - 5f, o.Position.Y, 3);
        _w.Seconds(0.5f);
        Assert.Equal(Start, o.Position);
    }

    [Fact]
    public void A_vibrating_punch_swings_back_past_its_start_before_settling()
    {
        var o = _w.Object("o", Start);
        o.PunchPosition(new Vector3(2f, 0f, 0f), 1f, vibrato: 4f, elasticity: 0.5f).SetEase(Ease.Linear);
        float lowest = float.MaxValue;
        for (int i = 0; i < TweenWorld.Fps; i++)
        {
            _w.Frames(1);
            lowest = MathF.Min(lowest, o.Position.X);
        }

        // The punch points towards +X, so any X below the start can only come from a swing back.
        Assert.True(lowest < Start.X - 0.3f);
        Assert.Equal(Start, o.Position);
    }

    [Fact]
    public void Two_blendable_moves_on_one_object_add_up_with_a_direct_placement_between()
    {
        var o = _w.Object("o", Start);
        o.BlendMoveBy(new Vector3(1f, 0f, 0f), 1f);
        o.BlendMoveBy(new Vector3(0f, 2f, 0f), 0.5f).SetEase(Ease.InOutSine);
        _w.Seconds(0.25f);
        o.Position += new Vector3(0f, 0f, 10f);

        _w.Seconds(1f);

        // Both moves are over by 1.25 s, giving (3 + 1, 4 + 2, 0 + 10). A move that wrote absolute
        // positions would have wiped out the 10 on Z.
        AssertNear(Start + new Vector3(1f, 2f, 10f), o.Position);
    }

    [Fact]
    public void A_looping_blendable_bob_keeps_following_an_object_that_is_moved_elsewhere()
    {
        var arrow = _w.Object("arrow", Vector3.Zero);
        _w.Scene.NewSequence()
            .Append(arrow.BlendLocalMoveBy(new Vector3(0f, 0.75f, 0f), 1f).SetEase(Ease.InOutSine))
            .Append(arrow.BlendLocalMoveBy(new Vector3(0f, -0.75f, 0f), 1f).SetEase(Ease.InOutSine))
            .SetLoops(-1);
        _w.Seconds(0.5f);
        arrow.Position += new Vector3(5f, 0f, 0f);

        _w.Seconds(1.5f);
        // At 2 s one up-and-down cycle is complete. The loop begins again from where the object is
        // now, not from the position it had at first.
        AssertNear(new Vector3(5f, 0f, 0f), arrow.Position);
        _w.Seconds(1f);
        AssertNear(new Vector3(5f, 0.75f, 0f), arrow.Position);
        _w.Seconds(3f);
        AssertNear(new Vector3(5f, 0f, 0f), arrow.Position);
    }

    [Fact]
    public void The_fast_turn_takes_the_short_way_and_beyond_360_turns_literally()
    {
        var a = _w.Object("a");
        var b = _w.Object("b");
        a.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        a.RotateTo(new Vector3(0f, 0f, 30f), 1f).SetEase(Ease.Linear);
        b.RotateTo(new Vector3(0f, 0f, 720f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear);

        _w.Seconds(0.25f);

        // From 350 to 30 the short way is +40, so a quarter of it lands on 360, which is 0. The
        // long way, -320, would give 270.
        Assert.Equal(0f, Engine.Maths.EulerAngles.DeltaAngle(0f, a.EulerAnglesDegrees.Z), 0.05f);
        // A quarter of 720 is 180; taken the short way, 720 equals 0 and b would not turn at all.
        Assert.Equal(180f, b.EulerAnglesDegrees.Z, 0.05f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
