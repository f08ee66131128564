using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>A drawn tracing line (tag "DrawLine"): the points the handle went through, fed to its polyline.</summary>
public sealed class DrawLine : Component
{
    /// <summary>A point is added only once the handle is this far from the last one.</summary>
    public const float MinStep = 0.1f;

    public required LineRenderer Line { get; set; }

    /// <summary>Made on first use; sized for a long stroke so it seldom grows while drawing.</summary>
    public List<Vector2>? Points { get; private set; }

    public LineRenderer ActiveLine => Line;

    public void SetPoint(Vector2 point)
    {
        Points ??= new List<Vector2>(128);
        Points.Add(point);
        Line.PositionCount = Points.Count;
        Line.SetPosition(Points.Count - 1, new Vector3(point, 0f));
    }

    public void UpdateLine(Vector2 position)
    {
        if (Points is null)
        {
            SetPoint(position);
            return;
        }

        if (Vector2.Distance(Points[^1], position) > MinStep)
        {
            SetPoint(position);
        }
    }
}
