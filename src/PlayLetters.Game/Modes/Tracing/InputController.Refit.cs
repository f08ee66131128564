using PlayLetters.Engine.Paths;

namespace PlayLetters.Game.Modes.Tracing;

public sealed partial class InputController
{
    /// <summary>
    /// When the window changes size the letter is fitted again and its strokes grow or shrink: the progress keeps its
    /// share of the stroke, the target vertex is found again and the handle stands at the best progress.
    /// </summary>
    private void FollowPlacement()
    {
        if (_awaitingPath || TotalDistance <= 0f)
        {
            return;
        }

        var path = _currentPath!.VertexPath;
        if (MathF.Abs(path.Length - TotalDistance) < 1e-4f)
        {
            return;
        }

        float k = path.Length / TotalDistance;
        TotalDistance = path.Length;
        OldDistance *= k;
        Distance = OldDistance;
        CumulativeLength *= k;
        int vertex = 0;
        while (vertex < path.VertexCount - 1 && path.GetCumulativeLength(vertex) < OldDistance)
        {
            vertex++;
        }

        TargetVertex = vertex;
        VertexCheckpoint = Math.Max(vertex, 1);
        Transform.Position = path.GetPointAtDistance(OldDistance, EndOfPath.Stop);
    }
}
