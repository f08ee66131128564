using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object: the object's world position is sampled once a frame (late, after tweens) into a
/// fixed ring of points that age out after <see cref="Time"/> seconds. The host draws the points oldest first,
/// with width and colour blended by age (<see cref="WidthAt"/>, <see cref="ColorAt"/>: 0 newest, 1 oldest).
/// While disabled the trail is neither sampled nor drawn, but its points keep ageing.
/// </summary>
public sealed class TrailRenderer : Renderer, IHasColor
{
    public const int DefaultCapacity = 256;

    private TrailPoint[] _ring = new TrailPoint[DefaultCapacity];
    private int _start;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 1f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public Color Color
    {
        get => StartColor;
        set
        {
            StartColor = value;
            EndColor = value.WithAlpha(EndColor.A);
        }
    }

    /// <summary>While false no new points are added; the old ones still age out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>A new point is added only once the object moved this far from the previous one; closer moves drag the
    /// newest point along, so the trail always ends at the object.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Points the ring holds before the oldest is dropped.</summary>
    public int Capacity
    {
        get => _ring.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            _ring = new TrailPoint[value];
            _start = 0;
            PointCount = 0;
        }
    }

    public int PointCount { get; private set; }

    /// <summary>Point <paramref name="index"/>, 0 the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)PointCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the trail has {PointCount} points");
        }

        return _ring[(_start + index) % _ring.Length];
    }

    /// <summary>How far through its life point <paramref name="index"/> is: 0 just sampled, 1 about to go.</summary>
    public float AgeFraction(int index)
    {
        double age = Scene.Time.TotalTime - GetPoint(index).BornAt;
        return Time <= 0f ? 1f : Math.Clamp((float)(age / Time), 0f, 1f);
    }

    public float WidthAt(float ageFraction) => StartWidth + ((EndWidth - StartWidth) * ageFraction);

    public Color ColorAt(float ageFraction) => Color.Lerp(StartColor, EndColor, ageFraction);

    /// <summary>Forgets every point (for a jump that must not leave a streak).</summary>
    public void Clear()
    {
        _start = 0;
        PointCount = 0;
    }

    /// <summary>Drops points older than <see cref="Time"/> and, when <paramref name="sample"/>, adds the object's
    /// present position. Run by <see cref="RenderWorld"/> late in the frame.</summary>
    internal void Step(double now, bool sample)
    {
        while (PointCount > 0 && now - _ring[_start].BornAt > Time)
        {
            _start = (_start + 1) % _ring.Length;
            PointCount--;
        }

        if (!sample || !Emitting)
        {
            return;
        }

        var position = Transform.Position;
        if (PointCount >= 2)
        {
            int newest = (_start + PointCount - 1) % _ring.Length;
            int previous = (_start + PointCount - 2) % _ring.Length;
            if (Vector3.Distance(_ring[previous].Position, position) < MinVertexDistance)
            {
                _ring[newest] = new TrailPoint(position, now);
                return;
            }
        }

        if (PointCount == _ring.Length)
        {
            _start = (_start + 1) % _ring.Length;
            PointCount--;
        }

        _ring[(_start + PointCount) % _ring.Length] = new TrailPoint(position, now);
        PointCount++;
    }

    protected internal override void OnCopied(Component original)
    {
        base.OnCopied(original);
        _ring = (TrailPoint[])_ring.Clone();
    }
}
