/*
 * Advances the effect by ageing live particles first and emitting afterwards, so a new particle
 * first moves on the next step. Bursts and the steady rate both go through Emit, which calls Spawn
 * while the pool has room. Live particles fill the first AliveCount slots of the pool.
 */
using System.Numerics;

namespace PlayLetters.Engine.Rendering;

public sealed partial class ParticleEffect
{
    /// <summary>
    /// Index of the next burst in this cycle; the scan stops at the first one not due, so bursts
    /// need ascending times.
    /// </summary>
    private int _firedBursts;

    /// <summary>One simulation step of <paramref name="dt"/> seconds; run by <see cref="RenderWorld"/>.</summary>
    internal void Simulate(float dt)
    {
        Age(dt);
        if (!_emitting)
        {
            return;
        }

        float from = _cycleTime;
        _cycleTime += dt;
        for (; _firedBursts < _bursts.Length; _firedBursts++)
        {
            var burst = _bursts[_firedBursts];
            if (burst.Time > _cycleTime || burst.Time >= Duration)
            {
                break;
            }

            Emit(burst.Count);
        }

        // Counts only time inside the cycle: stepping from 0.9 to 1.1 with Duration 1 yields 0.1.
        float emitting = Math.Min(_cycleTime, Duration) - Math.Min(from, Duration);
        _emitDebt += RateOverTime * emitting;
        // The fraction carries over: at 0.16 particles a step, the seventh step reaches 1.12,
        // emits one and keeps 0.12.
        int n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);

        if (_cycleTime >= Duration)
        {
            if (Looping && Duration > 0f)
            {
                _cycleTime -= Duration;
                _firedBursts = 0;
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < AliveCount;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove keeps the pool dense; draw order among particles does not matter.
                _pool[i] = _pool[--AliveCount];
                // The index stays put because this slot now holds the former last particle, not
                // yet aged.
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            float t = p.Age / p.Lifetime;
            // With EndSizeFactor 0.5, a particle halfway through its life has 0.75 of its start
            // size.
            p.Size = p.StartSize * (1f + ((EndSizeFactor - 1f) * t));
            p.Color = Color.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    /// <summary>
    /// Needs a free slot, which Emit checks. Reordering the random draws changes what a given seed
    /// produces.
    /// </summary>
    private void Spawn()
    {
        var random = Scene.Random;
        // A zero vector cannot be normalised, so it falls back to up.
        var dir = Direction.LengthSquared() > 0f ? Vector2.Normalize(Direction) : Vector2.UnitY;
        float angle = MathF.Atan2(dir.Y, dir.X) + (random.Range(-0.5f, 0.5f) * SpreadDegrees * (MathF.PI / 180f));
        float speed = random.Range(MinSpeed, MaxSpeed);
        var offset = SpawnRadius > 0f ? random.InsideUnitCircle() * SpawnRadius : Vector2.Zero;
        float size = random.Range(MinSize, MaxSize);
        _pool[AliveCount++] = new Particle
        {
            Position = Transform.Position + new Vector3(offset, 0f),
            Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
            Lifetime = Math.Max(1e-3f, random.Range(MinLifetime, MaxLifetime)),
            StartSize = size,
            Size = size,
            Spin = MaxSpin > 0f ? random.Range(-MaxSpin, MaxSpin) : 0f,
            Rotation = MaxSpin > 0f ? random.Range(0f, 360f) : 0f,
            Color = StartColor,
        };
    }
}
