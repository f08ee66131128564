/*
 * Checks how trails and particle effects change as a headless host steps through frames. A trail
 * gathers points from its object's position, drops them by age and capacity, and keeps ageing
 * while disabled. A particle effect fires bursts on its own timeline into a pool of fixed size,
 * and the host's seed decides its random values. Positions are set before a step and the results
 * are read after it.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.Tests.Rendering;

public class TrailAndParticleTests
{
    [Fact]
    public void A_trail_samples_late_keeps_its_newest_points_in_the_ring_and_ages_out_while_disabled()
    {
        var host = new HeadlessHost();
        var o = host.Scene.CreateObject("arrow");
        // 20 steps take about a third of a second, well under the lifetime of 1, so it is the
        // capacity and not age that drops points here.
        var trail = o.AddComponent(new TrailRenderer { Time = 1f, Capacity = 8, MinVertexDistance = 0.01f });

        for (int i = 1; i <= 20; i++)
        {
            o.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            host.Step();
        }

        Assert.Equal(8, trail.PointCount);
        // With 20 positions and room for 8, the oldest kept is 20 - 8 + 1 = 13. Index 0 is the
        // oldest point and the last index the newest.
        Assert.Equal(13f, trail.GetPoint(0).Position.X);
        Assert.Equal(20f, trail.GetPoint(7).Position.X);

        trail.Enabled = false;
        o.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        host.StepSeconds(0.5f);
        // Still 20 and not 100: a disabled trail takes no new points, although the object has
        // moved.
        Assert.Equal(20f, trail.GetPoint(trail.PointCount - 1).Position.X);
        host.StepSeconds(0.6f);
        // 0.5 + 0.6 seconds is past the lifetime of 1, so even the newest point is gone without
        // the trail being enabled.
        Assert.Equal(0, trail.PointCount);

        trail.Enabled = true;
        host.Step();
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Small_moves_drag_the_newest_point_so_the_trail_ends_at_the_object()
    {
        var host = new HeadlessHost();
        var o = host.Scene.CreateObject("arrow");
        var trail = o.AddComponent(new TrailRenderer { MinVertexDistance = 1f });

        for (int i = 0; i <= 4; i++)
        {
            o.Transform.LocalPosition = new Vector3(i * 0.1f, 0f, 0f);
            host.Step();
        }

        // The first step fixes a point at 0. No later position is a full unit away from it, so a
        // single second point follows the object to 0.4 instead of new ones being added.
        Assert.Equal(2, trail.PointCount);
        Assert.Equal(0f, trail.GetPoint(0).Position.X);
        Assert.Equal(0.4f, trail.GetPoint(1).Position.X, 5);
    }

    [Fact]
    public void A_one_shot_effect_bursts_then_stops_playing_once_its_particles_have_died()
    {
        var host = new HeadlessHost(seed: 3);
        var spark = host.Scene.CreateObject("spark").AddComponent(new ParticleEffect
        {
            Duration = 0.5f, MinLifetime = 0.2f, MaxLifetime = 0.4f, MinSpeed = 1f, MaxSpeed = 2f, Gravity = 10f,
            StartColor = Color.White, EndColor = Color.White.WithAlpha(0f), MaxParticles = 16,
        });
        // The first burst is due at time 0 and fires in the first step. The second comes at 0.1
        // seconds, before the shortest lifetime of 0.2 has let any particle die.
        spark.SetBursts(new ParticleBurst(0f, 10), new ParticleBurst(0.1f, 10));

        host.Step();
        Assert.Equal(10, spark.AliveCount);
        host.StepSeconds(0.1f);
        // The second burst only fits as far as the pool goes.
        Assert.Equal(16, spark.AliveCount);
        Assert.True(spark.IsPlaying);
        foreach (var p in spark.Particles)
        {
            Assert.InRange(p.Color.A, 0f, 1f);
            Assert.True(p.Age < p.Lifetime);
        }

        // The second burst's particles live until about 0.5 seconds at most, and the effect itself
        // lasts 0.5, so both are over by now.
        host.StepSeconds(0.9f);
        Assert.Equal(0, spark.AliveCount);
        Assert.False(spark.IsPlaying);

        // Playing again restarts the timeline, so the burst at time 0 fires a second time.
        spark.Play();
        host.Step();
        Assert.Equal(10, spark.AliveCount);
        spark.SceneObject.SetActive(false);
        // Deactivating the object empties the pool at once, without waiting for a step.
        Assert.Equal(0, spark.AliveCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run builds its own host and effect, so the seed is the one thing that can differ
        // between two runs.
        static Vector3[] Run(int seed)
        {
            var host = new HeadlessHost(seed);
            var fx = host.Scene.CreateObject("fx").AddComponent(new ParticleEffect { Looping = true, RateOverTime = 30f, MinSpeed = 0f, MaxSpeed = 3f });
            host.Step(20);
            var positions = new Vector3[fx.AliveCount];
            for (int i = 0; i < positions.Length; i++)
            {
                positions[i] = fx.Particles[i].Position;
            }

            return positions;
        }

        Assert.Equal(Run(5), Run(5));
        // Shows that the seed is really used. Without this check, an effect with no randomness at
        // all would pass.
        Assert.NotEqual(Run(5), Run(6));
    }
}
