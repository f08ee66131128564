using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// Draws the line behind the handle: a line made from <see cref="LinePre"/> outside the mode root (it leaves with
/// the mode) gets a point whenever the handle has moved on. The game manager removes a finished stroke's line; a
/// fresh one starts on the next stroke.
/// </summary>
public sealed class LineGenerator : Component
{
    /// <summary>The Tracing mode: the drawn lines are made as its own, so they leave with it.</summary>
    public required ModeContext Mode { get; init; }

    /// <summary>The drawn line's template; it carries <see cref="DrawLine"/> and the tag "DrawLine".</summary>
    public required Template LinePre { get; set; }

    /// <summary>Points a line holds before it grows: a 12-unit stroke at one point per 0.1 units.</summary>
    public const int LinePoints = 128;

    public required InputController Controller { get; set; }

    /// <summary>The line being fed.</summary>
    public DrawLine? ActiveLine { get; private set; }

    /// <summary>Decides whether a line may be made on a press.</summary>
    public DrawLine? LmReference { get; private set; }

    /// <summary>The letter's fitted size; the line is as wide as the tube at that size.</summary>
    public required Transform Board { get; set; }

    /// <summary>The colour of the stroke being traced.</summary>
    public Color LineColor { get; set; } = Color.White;


    protected override void OnFrame()
    {
        if (Controller.IsAwaitingPath || !Controller.IsActiveAndEnabled)
        {
            return;
        }

        if (LmReference is null && !IsLive(ActiveLine) && Scene.Input.PrimaryDownThisFrame)
        {
            ActiveLine = NewLine();
            LmReference = ActiveLine;
        }

        if (Controller.PathIsComplete)
        {
            LmReference = null;
            Scene.Input.Clear();
        }

        if (Controller.Distance >= Controller.OldDistance)
        {
            if (!IsLive(ActiveLine))
            {
                ActiveLine = NewLine();
            }

            var at = Controller.Transform.Position;
            ActiveLine!.UpdateLine(new Vector2(at.X, at.Y));
        }
    }

    /// <summary>Removes the finished stroke's line; the next stroke starts a new one.</summary>
    public void RemoveActiveLine()
    {
        ActiveLine?.SceneObject.Remove();
        ActiveLine = null;
        LmReference = null;
    }

    private DrawLine NewLine()
    {
        var made = Mode.Make(LinePre);
        var line = made.GetComponent<DrawLine>() ?? throw new InvalidOperationException($"{LinePre.Name} has no DrawLine");
        // Room for a long stroke up front, so drawing it allocates nothing.
        line.Line.PositionCount = LinePoints;
        line.Line.PositionCount = 0;
        line.Line.Color = LineColor;
        line.Line.Width = TracingLayout.LineWidth * MathF.Abs(Board.LossyScale.X);
        return line;
    }

    private static bool IsLive(DrawLine? line) => line is not null && !line.SceneObject.IsRemoved && !line.SceneObject.IsMarkedForRemoval;
}
