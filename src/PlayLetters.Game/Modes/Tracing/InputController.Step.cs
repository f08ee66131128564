using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Paths;

namespace PlayLetters.Game.Modes.Tracing;

public sealed partial class InputController
{
    /// <summary>Progress this close to a stroke's length is its length.</summary>
    private const float EndSnap = 1e-3f;

    private float _along;

    /// <summary>One step a frame: the first touch moves the progress while the handle is held; then the progress is
    /// held at its best.</summary>
    private void TracingStep()
    {
        var path = _currentPath!.VertexPath;
        if (FindGestureTouch(out var touch))
        {
            Touch = touch;
            bool ends = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (_gestureOpen && !_awaitingPath)
            {
                Read(path, touch, ends);
            }

            if (ends)
            {
                IsSelected = false;
                StopDrawing();
                _gestureOpen = false;
            }
        }

        if (Distance < OldDistance)
        {
            Distance = OldDistance;
            Transform.Position = path.GetPointAtDistance(OldDistance, EndOfPath.Loop);
        }
        else
        {
            OldDistance = Distance;
        }
    }

    /// <summary>
    /// The touch of the finger that came down first; a finger that comes down while it is held is ignored. A press the
    /// UI took this frame (a panel, a button: its stage ran first) opens no gesture, so it never traces.
    /// </summary>
    private bool FindGestureTouch(out Touch touch)
    {
        var input = Scene.Input;
        touch = default;
        bool found = false;
        for (int k = 0; k < input.TouchCount && !found; k++)
        {
            var t = input.GetTouch(k);
            if (_gestureOpen && t.FingerId == _gestureFinger)
            {
                touch = t;
                found = true;
            }
        }

        if (_gestureOpen && !found)
        {
            // Its end was never seen (the grid was up, or the finger left the window).
            _gestureOpen = false;
            IsSelected = false;
            StopDrawing();
        }

        if (!_gestureOpen && input.TouchCount > 0 && input.GetTouch(0) is { Phase: TouchPhase.Began } began)
        {
            touch = began;
            found = true;
            _gestureOpen = !input.PointerOverUi && !input.PrimaryPressUsed;
            _gestureFinger = began.FingerId;
        }

        return found;
    }

    private void Read(VertexPath path, Touch touch, bool ends)
    {
        CurrentLine = TracingManager.ActiveLine;
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorld(touch.Position);
        TouchPos = new Vector3(world.X, world.Y, 0f);
        Hit = Scene.Physics.Raycast(new Vector2(TouchPos.X, TouchPos.Y), Vector2.Zero);
        bool onHandle = Hit is not null && Hit.SceneObject == SceneObject;
        _along = PathStretch.ClosestDistance(path, TouchPos, OldDistance, OldDistance + ProgressWindow, out var closest);
        if (_along >= TotalDistance - EndSnap)
        {
            // The stroke's end reached, whatever the rounding of the lengths on the way.
            _along = TotalDistance;
        }

        if (!ends && onHandle)
        {
            IsSelected = true;
            StartDrawing();
            if (TotalDistance < HandleRadius)
            {
                // A dot: pressing it is tracing it.
                Distance = TotalDistance;
            }
            else if (path.VertexCount > 2)
            {
                MultiVerticeLine(path);
            }
            else
            {
                StraightLineTwoVertices(path, closest);
            }
        }

        if (ends || Hit is null)
        {
            IsSelected = false;
            StopDrawing();
        }

        if (touch.Phase == TouchPhase.Moved && IsSelected && TotalDistance >= HandleRadius)
        {
            WantedPos = closest;
            Distance = _along;
        }
    }

    /// <summary>The handle hops from vertex to vertex a little ahead of the finger, two vertices at a time.</summary>
    private void MultiVerticeLine(VertexPath path)
    {
        int last = path.VertexCount - 1;
        if (TargetVertex >= last)
        {
            TargetVertex = last;
        }

        float target = path.GetCumulativeLength(TargetVertex);
        if (Distance <= target && Distance >= OldDistance)
        {
            CumulativeLength = target;
        }

        DistToNextVertex = target - _along;
        if (DistToNextVertex <= 0f && TargetVertex < last && TargetVertex < VertexCheckpoint + 3)
        {
            TargetVertex += 2;
        }

        while (VertexCheckpoint < TargetVertex)
        {
            Transform.Position = path.GetVertex(Math.Min(VertexCheckpoint, last));
            VertexCheckpoint++;
        }
    }

    /// <summary>On a two-vertex stroke the handle rides with the finger along the segment.</summary>
    private void StraightLineTwoVertices(VertexPath path, Vector3 closest)
    {
        float target = path.GetCumulativeLength(TargetVertex);
        if (Distance < target)
        {
            CumulativeLength = target;
            Transform.Position = closest;
        }

        if (DistToNextVertex <= -0.5f)
        {
            Transform.Position = path.GetPointAtDistance(OldDistance, EndOfPath.Loop);
        }
        else if (DistToNextVertex <= 0f && TargetVertex < path.VertexCount - 1)
        {
            TargetVertex++;
        }

        if (TargetVertex >= path.VertexCount - 1)
        {
            TargetVertex = path.VertexCount - 1;
        }
    }
}
