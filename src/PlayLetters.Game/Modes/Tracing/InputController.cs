using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The tracing handle's input: once a frame it reads the first touch, moves the best progress along the current
/// stroke while the handle is held, moves the handle and reports a finished stroke to the game manager. A touch
/// counts only from its beginning, and only when it did not begin on the UI (pause or end panel, rating prompt).
/// From a stroke's completion until the next stroke is handed over it takes no touch, so after the last stroke
/// one finished letter stays one win.
/// </summary>
public sealed partial class InputController : Component
{
    /// <summary>How far past the best progress a held touch is read, in world units.</summary>
    public const float ProgressWindow = 1f;

    private PathObject? _currentPath;
    private bool _awaitingPath = true;
    private bool _gestureOpen;
    private int _gestureFinger;

    /// <summary>The current stroke; handing one over lets the input take touches again.</summary>
    public PathObject? CurrentPath
    {
        get => _currentPath;
        set
        {
            _currentPath = value;
            _awaitingPath = value is null;
        }
    }

    /// <summary>The drawn line being fed, refreshed on frames with a touch.</summary>
    public DrawLine? CurrentLine { get; set; }

    /// <summary>Progress of the current touch along the stroke, in world units.</summary>
    public float Distance { get; set; }

    /// <summary>Best progress on this stroke; it never goes back during a stroke.</summary>
    public float OldDistance { get; set; }

    public float TotalDistance { get; set; }

    public bool PathIsComplete { get; set; }

    public Vector3 TouchPos { get; set; }

    /// <summary>The stroke's vertex 0, kept by the calibration.</summary>
    public Vector3 CurrentPos { get; set; }

    /// <summary>The point of the stroke's readable stretch nearest the touch.</summary>
    public Vector3 WantedPos { get; set; }

    /// <summary>The collider under the last touch.</summary>
    public Collider2D? Hit { get; set; }

    public bool IsSelected { get; set; }

    /// <summary>The handle's position at the start of this frame's step.</summary>
    public Vector3 TPos { get; set; }

    public Touch Touch { get; set; }

    public TracingManager TracingManager { get; set; } = null!;

    /// <summary>The vertex the touch must reach before the handle hops on.</summary>
    public int TargetVertex { get; set; }

    /// <summary>Cumulative length at the target vertex, as last recorded.</summary>
    public float CumulativeLength { get; set; }

    /// <summary>Progress from the touch's nearest point to the target vertex (positive: still ahead).</summary>
    public float DistToNextVertex { get; set; }

    /// <summary>The next vertex the handle will be placed on.</summary>
    public int VertexCheckpoint { get; set; } = 1;

    /// <summary>The letter grid; while it is active nothing is traced.</summary>
    public SceneObject? LetterSelCanvas { get; set; }

    /// <summary>The drawing sound, looping while the handle is held.</summary>
    public AudioSource? DrawingAudio { get; set; }

    /// <summary>The handle's own collider: its size decides how far from the handle a touch still counts.</summary>
    public required CircleCollider2D Collider { get; set; }

    /// <summary>True from a stroke's completion until the next stroke is handed over.</summary>
    public bool IsAwaitingPath => _awaitingPath;

    /// <summary>The handle's reach in world units.</summary>
    public float HandleRadius => Collider.Radius * MathF.Max(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Y));

    protected override void OnCreate()
    {
        this.Required(TracingManager, nameof(TracingManager));
    }

    protected override void OnFirstFrame() => CalibratePositionForNewPath();

    protected override void OnDeactivate() => StopDrawing();

    protected override void OnFrame()
    {
        TPos = Transform.Position;
        if (_currentPath is null)
        {
            return;
        }

        FollowPlacement();
        if (LetterSelCanvas is not { ActiveInHierarchy: true })
        {
            TracingStep();
        }

        if (!_awaitingPath && TotalDistance > 0f && OldDistance >= TotalDistance && CumulativeLength <= OldDistance)
        {
            CompleteStroke();
        }
    }

    /// <summary>Puts the handle on the stroke's vertex 0 and starts its progress from nothing.</summary>
    public void CalibratePositionForNewPath()
    {
        if (_currentPath is null)
        {
            return;
        }

        var path = _currentPath.VertexPath;
        var start = path.GetVertex(0);
        Transform.Position = start;
        CurrentPos = start;
        WantedPos = start;
        OldDistance = 0f;
        Distance = 0f;
        CumulativeLength = 0f;
        DistToNextVertex = 0f;
        TotalDistance = path.Length;
    }

    private void CompleteStroke()
    {
        TargetVertex = 0;
        VertexCheckpoint = 0;
        IsSelected = false;
        StopDrawing();
        PathIsComplete = true;
        TracingManager.StepIncremented = true;
        CalibratePositionForNewPath();
        _awaitingPath = true;
    }

    private void StartDrawing()
    {
        if (DrawingAudio is { IsPlaying: false } drawing)
        {
            AudioManager.Of(Scene)?.Play(drawing);
        }
    }

    /// <summary>Not behind the sound switch: a loop must never outlive the finger.</summary>
    private void StopDrawing() => DrawingAudio?.Stop();
}
