using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// A polyline through <see cref="PositionCount"/> points, in world space or in the object's local space, with a
/// width and a colour blended from start to end along its length. Round caps and joins. Reading and writing
/// points never allocates once the buffer is large enough.
/// </summary>
public sealed class LineRenderer : Renderer, IHasColor
{
    private Vector3[] _points = new Vector3[4];

    public int PositionCount
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            EnsureCapacity(value);
            if (value > field)
            {
                Array.Clear(_points, field, value - field);
            }

            field = value;
        }
    }

    /// <summary>Points are world positions when true, positions in the object's local space when false.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Reads the start colour; writing sets both ends (colour and fade tweens).</summary>
    public Color Color
    {
        get => StartColor;
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>The points as stored (see <see cref="UseWorldSpace"/>); valid until the next change.</summary>
    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, PositionCount);

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _points[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _points[index] = position;
    }

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    /// <summary>Copies the points into <paramref name="destination"/> and returns how many there are.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        int n = Math.Min(destination.Length, PositionCount);
        _points.AsSpan(0, n).CopyTo(destination);
        return PositionCount;
    }

    /// <summary>Appends a point.</summary>
    public void AddPosition(Vector3 position)
    {
        int i = PositionCount;
        PositionCount = i + 1;
        _points[i] = position;
    }

    /// <summary>Point <paramref name="index"/> in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    protected internal override void OnCopied(Component original)
    {
        base.OnCopied(original);
        _points = (Vector3[])_points.Clone();
    }

    private void EnsureCapacity(int count)
    {
        if (_points.Length < count)
        {
            Array.Resize(ref _points, Math.Max(count, _points.Length * 2));
        }
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)PositionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {PositionCount} points");
        }
    }
}
