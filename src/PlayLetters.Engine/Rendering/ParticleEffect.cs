using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// Particles simulated by the engine (late in the frame, from the scene's seeded random source), so effects run
/// and can be tested headless. A cycle lasts <see cref="Duration"/> seconds; it emits <see cref="RateOverTime"/>
/// particles a second plus its <see cref="Bursts"/>, and repeats while <see cref="Looping"/>. Particles live in a
/// fixed pool of <see cref="MaxParticles"/> in world space; when it is full new ones are skipped.
/// Each starts at the object (within <see cref="SpawnRadius"/>), moves along <see cref="Direction"/> turned by up
/// to ±<see cref="SpreadDegrees"/>/2, falls by <see cref="Gravity"/>, blends its colour from
/// <see cref="StartColor"/> to <see cref="EndColor"/> and its size by <see cref="EndSizeFactor"/> over its life.
/// Deactivating the object clears its particles.
/// </summary>
public sealed partial class ParticleEffect : Renderer
{
    private Particle[] _pool = new Particle[128];
    private ParticleBurst[] _bursts = [];
    private float _cycleTime;
    private float _emitDebt;
    private bool _emitting;

    public Sprite? Sprite { get; set; }

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Starts on each activation, as effects placed in a scene do.</summary>
    public bool PlayOnActivate { get; set; } = true;

    public float RateOverTime { get; set; }

    public ReadOnlySpan<ParticleBurst> Bursts => _bursts;

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 1f;

    public float MinSize { get; set; } = 0.2f;

    public float MaxSize { get; set; } = 0.2f;

    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Centre direction of the initial velocity (normalised when used); (0, 1) is up.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Total cone angle; 360 emits all round.</summary>
    public float SpreadDegrees { get; set; } = 360f;

    public float SpawnRadius { get; set; }

    /// <summary>Spin in degrees a second, drawn from ±this.</summary>
    public float MaxSpin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int MaxParticles
    {
        get => _pool.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _pool = new Particle[value];
            AliveCount = 0;
        }
    }

    public int AliveCount { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => _emitting || AliveCount > 0;

    public bool IsEmitting => _emitting;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, AliveCount);

    public void SetBursts(params ParticleBurst[] bursts)
    {
        ArgumentNullException.ThrowIfNull(bursts);
        _bursts = (ParticleBurst[])bursts.Clone();
    }

    /// <summary>Starts a new cycle (a playing effect restarts its cycle; live particles stay).</summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _firedBursts = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => AliveCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && AliveCount < _pool.Length; i++)
        {
            Spawn();
        }
    }

    protected internal override void OnActivate()
    {
        if (PlayOnActivate)
        {
            Play();
        }
    }

    protected internal override void OnDeactivate()
    {
        _emitting = false;
        Clear();
    }

    protected internal override void OnCopied(Component original)
    {
        base.OnCopied(original);
        _pool = new Particle[_pool.Length];
        AliveCount = 0;
    }
}
