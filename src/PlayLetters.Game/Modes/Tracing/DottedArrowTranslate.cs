using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The guide arrow of a stroke: it runs from the stroke's start along its path at <see cref="Speed"/>, leaving a
/// trail, rests at the end for <see cref="RestSeconds"/>, then waits as long at the start with its trail cleared
/// and sets off again. It turns along the path, so it always points the way the pen goes.
/// </summary>
public sealed class DottedArrowTranslate : Component
{
    /// <summary>The arrow stops this far before the path's end.</summary>
    public const float EndGap = 0.1f;

    public const float RestSeconds = 3f;

    public const float StartSeconds = 3f;

    /// <summary>How far ahead and behind the arrow looks to find the path's direction.</summary>
    private const float Look = 0.05f;

    private double _arrivedAt = -1;
    private double _leaveStartAt = -1;

    /// <summary>The stroke to follow, handed by the game manager.</summary>
    public PathObject? Path { get; set; }

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = TracingLayout.ArrowSpeed;

    public float DstTravelled { get; set; }

    public TrailRenderer? Trail { get; set; }

    /// <summary>The arrow is waiting at the start before it travels again.</summary>
    public bool IsHeldAtStart => _leaveStartAt >= 0;

    protected override void OnFirstFrame()
    {
        Path ??= this.Service<LevelManager>().CurrentManager?.GetComponent<TracingManager>()?.CurrentPath;
    }

    protected override void OnFrame()
    {
        if (Path is null)
        {
            return;
        }

        var path = Path.VertexPath;
        double now = Scene.Time.TotalTime;
        if (_leaveStartAt >= 0)
        {
            if (now < _leaveStartAt)
            {
                PlaceAtStart(path);
                return;
            }

            _leaveStartAt = -1;
        }

        float end = path.Length - EndGap;
        if (DstTravelled < end)
        {
            DstTravelled += Speed * Scene.Time.DeltaTime;
        }

        Place(path, DstTravelled);
        if (DstTravelled < end)
        {
            return;
        }

        if (_arrivedAt < 0)
        {
            _arrivedAt = now;
        }
        else if (now - _arrivedAt >= RestSeconds)
        {
            _arrivedAt = -1;
            _leaveStartAt = now + StartSeconds;
            PlaceAtStart(path);
        }
    }

    private void PlaceAtStart(VertexPath path)
    {
        Trail?.Clear();
        DstTravelled = 0f;
        Place(path, 0f);
        Trail?.Clear();
    }

    private void Place(VertexPath path, float distance)
    {
        // Held at the end: a long frame that carries it past the end must not show it back at the start.
        Transform.Position = path.GetPointAtDistance(Math.Min(distance, path.Length), EndOfPath.Stop);
        float along = Math.Clamp(distance, 0f, path.Length);
        var ahead = path.GetPointAtDistance(along + Look, EndOfPath.Stop) - path.GetPointAtDistance(along - Look, EndOfPath.Stop);
        if (ahead.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(ahead.Y, ahead.X));
        }
    }
}
