/*
 * Turns a moment in a tween's run into a value written to a transform, a colour or a getter and
 * setter pair. Begin resets the record for a run; the first forward Goto then captures the
 * target's start value, and each Goto eases the time into a progress that Apply blends between
 * start and end. Rewind applies progress zero. The captured start outlives rewinds, so later loops
 * and restarts replay from the same values until the next Begin.
 */
using System.Numerics;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tweening;

/// <summary>One pooled tween: what it changes, from where to where, and how it is eased.</summary>
internal sealed partial class TweenInstance(TweenRunner runner) : TweenNode(runner)
{
    private float _duration;
    /// <summary>
    /// Set by the first forward Goto and cleared only by Begin, so a relative end is added to the
    /// start once per run, not once per loop.
    /// </summary>
    private bool _captured;
    private Vector3 _from;
    private Vector3 _to;
    /// <summary>
    /// The offset an additive move has put on its target so far; the next step adds only the
    /// difference from it.
    /// </summary>
    private Vector3 _applied;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;
    private Color _fromColor;
    private Color _toColor;

    public TweenKind Kind { get; private set; }

    public Transform? Transform { get; set; }

    public IHasColor? Colored { get; set; }

    /// <summary>The state handed to a getter and setter pair.</summary>
    public object? State { get; set; }

    public Delegate? Getter { get; set; }

    public Delegate? Setter { get; set; }

    public Ease Ease { get; set; }

    public float EaseAmplitude { get; set; }

    public float EasePeriod { get; set; }

    /// <summary>The end is an offset from the value found at the start.</summary>
    public bool Relative { get; set; }

    /// <summary>Adds its change on top of whatever else moves the target (blendable).</summary>
    public bool Additive { get; set; }

    public bool Snapping { get; set; }

    public RotateMode RotateMode { get; set; }

    public override float Duration => _duration;

    /// <summary>
    /// A plain state object or a colour target that is not a component never counts as gone, while
    /// a transform kind without a transform does.
    /// </summary>
    public override bool TargetGone => Kind switch
    {
        TweenKind.Color or TweenKind.Alpha => Colored is Component { State: ComponentState.Removed },
        TweenKind.Float or TweenKind.Vector or TweenKind.ColorValue => IsGone(State),
        _ => Transform is null || Transform.SceneObject.IsRemoved,
    };

    /// <summary>
    /// A link takes precedence over the target; with neither, it belongs to no object.
    /// </summary>
    public override bool BelongsTo(SceneObject root) => InSubtree(Link ?? TargetObject, root);

    /// <summary>The object whose transform, colour or component it changes; null for a value on a plain state.</summary>
    public SceneObject? TargetObject => Transform?.SceneObject
        ?? (Colored as Component)?.SceneObject
        ?? State switch
        {
            Component c => c.SceneObject,
            SceneObject o => o,
            Transform t => t.SceneObject,
            _ => null,
        };

    public override string TargetName => Transform?.SceneObject.Name
        ?? (Colored as Component)?.SceneObject.Name
        ?? (State as Component)?.SceneObject.Name
        ?? "tween";

    protected override bool DelayEveryLoop => false;

    /// <summary>
    /// Call this before setting the ease, flags or rotate mode, which it resets. End values are not
    /// cleared, and a relative run changes its end, so set the end anew for each run.
    /// </summary>
    public void Begin(TweenKind kind, float duration, int frame)
    {
        BeginRun(frame);
        Kind = kind;
        _duration = MathF.Max(0f, duration);
        _captured = false;
        _applied = Vector3.Zero;
        Ease = Easing.DefaultEase;
        EaseAmplitude = Easing.DefaultFlashAmplitude;
        EasePeriod = Easing.DefaultFlashPeriod;
        Relative = false;
        Additive = false;
        Snapping = false;
        RotateMode = RotateMode.Fast;
        _pointCount = 0;
    }

    public void SetEnd(Vector3 end) => _to = end;

    public void SetEnd(Color end) => _toColor = end;

    /// <summary>
    /// Fast rotation reads the quaternion; the other modes interpolate the Euler angles.
    /// </summary>
    public void SetEnd(Quaternion end, Vector3 euler)
    {
        _toRotation = end;
        _to = euler;
    }

    public override void Goto(float time, bool forward)
    {
        if (!_captured)
        {
            // Playing backwards before any capture, such as a rewind during the delay, has nothing
            // to undo.
            if (!forward)
            {
                return;
            }

            Capture();
        }

        // With duration 2, time 0.5 gives 0.25; a zero duration goes straight to the end.
        float t = _duration > 0f ? time / _duration : 1f;
        Apply(Easing.Evaluate(Ease, t, EaseAmplitude, EasePeriod));
    }

    public override void Rewind()
    {
        // Without a capture the start fields may still hold an earlier run's values, so a restart
        // during the delay must not write them.
        if (_captured)
        {
            Apply(0f);
        }
    }

    protected override void DropReferences()
    {
        Transform = null;
        Colored = null;
        State = null;
        Getter = null;
        Setter = null;
    }

    private static bool IsGone(object? target) => target switch
    {
        Component c => c.State == ComponentState.Removed,
        SceneObject o => o.IsRemoved,
        Transform t => t.SceneObject.IsRemoved,
        _ => false,
    };

    /// <summary>
    /// Runs after the delay, so changes made to the target while it waited are part of the start
    /// value.
    /// </summary>
    private void Capture()
    {
        _captured = true;
        switch (Kind)
        {
            case TweenKind.Position:
            case TweenKind.LocalPosition:
                if (Additive)
                {
                    // An additive move works in offsets from zero, so the target's own position is
                    // not read.
                    _from = Vector3.Zero;
                    _applied = Vector3.Zero;
                    return;
                }

                _from = Kind == TweenKind.Position ? Transform!.Position : Transform!.LocalPosition;
                break;
            case TweenKind.LocalScale: _from = Transform!.LocalScale; break;
            case TweenKind.Rotation:
            case TweenKind.LocalRotation:
                _fromRotation = Kind == TweenKind.Rotation ? Transform!.Rotation : Transform!.LocalRotation;
                _from = EulerAngles.FromQuaternion(_fromRotation);
                break;
            case TweenKind.Color: _fromColor = Colored!.Color; break;
            case TweenKind.Alpha: _from = new Vector3(Colored!.Color.A, 0f, 0f); break;
            case TweenKind.Float: _from = new Vector3(((Func<object?, float>)Getter!)(State), 0f, 0f); break;
            case TweenKind.Vector: _from = ((Func<object?, Vector3>)Getter!)(State); break;
            case TweenKind.ColorValue: _fromColor = ((Func<object?, Color>)Getter!)(State); break;
            case TweenKind.Shake:
            case TweenKind.Punch:
                // The waypoints are built once per run, so every loop of a shake repeats the same
                // random path.
                _from = Transform!.LocalPosition;
                BuildWaypoints();
                return;
        }

        if (Relative)
        {
            // From 3 with an offset of 2, the end becomes 5.
            _to += _from;
        }
    }

    private void Apply(float e)
    {
        switch (Kind)
        {
            case TweenKind.Position:
            case TweenKind.LocalPosition:
                ApplyMove(e);
                break;
            case TweenKind.LocalScale: Transform!.LocalScale = Lerp(e); break;
            case TweenKind.Rotation: Transform!.Rotation = RotationAt(e); break;
            case TweenKind.LocalRotation: Transform!.LocalRotation = RotationAt(e); break;
            case TweenKind.Color: Colored!.Color = LerpColor(e); break;
            // Red, green and blue are read afresh each time, so other code can change them while
            // the alpha fades.
            case TweenKind.Alpha: Colored!.Color = Colored.Color.WithAlpha(Lerp(e).X); break;
            case TweenKind.Float: ((Action<object?, float>)Setter!)(State, Lerp(e).X); break;
            case TweenKind.Vector: ((Action<object?, Vector3>)Setter!)(State, Lerp(e)); break;
            case TweenKind.ColorValue: ((Action<object?, Color>)Setter!)(State, LerpColor(e)); break;
            case TweenKind.Shake:
            case TweenKind.Punch:
                // The waypoint offset is zero at both ends, which brings the position back to the
                // captured start.
                Transform!.LocalPosition = Snap(_from + WaypointAt(e));
                break;
        }
    }

    private void ApplyMove(float e)
    {
        var t = Transform!;
        bool world = Kind == TweenKind.Position;
        if (Additive)
        {
            // With an end of 10, going from progress 0.3 to 0.5 adds 5 - 3 = 2; a rewind from
            // there adds -5, taking back only this tween's share.
            var value = _to * e;
            var step = value - _applied;
            _applied = value;
            if (world)
            {
                t.Position += step;
            }
            else
            {
                t.LocalPosition += step;
            }

            return;
        }

        var p = Snap(Lerp(e));
        if (world)
        {
            t.Position = p;
        }
        else
        {
            t.LocalPosition = p;
        }
    }

    // The end is set exactly, not rebuilt from the lerp, so a finished tween stands on its target.
    private Vector3 Lerp(float e) => e >= 1f ? _to : _from + ((_to - _from) * e);

    private Color LerpColor(float e) => e >= 1f ? _toColor : Color.Lerp(_fromColor, _toColor, e);

    /// <summary>
    /// Fast turns directly between two orientations; other modes blend each angle, so 0 to 720
    /// degrees stands at 180 when progress is 0.25 and makes two full turns.
    /// </summary>
    private Quaternion RotationAt(float e)
    {
        if (RotateMode == RotateMode.Fast)
        {
            return e >= 1f ? _toRotation : Quaternion.Normalize(Quaternion.Slerp(_fromRotation, _toRotation, e));
        }

        return EulerAngles.ToQuaternion(Lerp(e));
    }

    /// <summary>
    /// Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private Vector3 Snap(Vector3 v) => Snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
}
