using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>On the root of each row: its balloons in order, told which row they belong to before they draw their letters.</summary>
public sealed class ConnectRow : Component
{
    /// <summary>True for the upper row; set in the template.</summary>
    public bool IsTopRow { get; set; }

    /// <summary>The row's balloons, left to right as built.</summary>
    public required IReadOnlyList<BalloonConnect> Balloons { get; init; }

    protected override void OnCreate()
    {
        for (int i = 0; i < Balloons.Count; i++)
        {
            Balloons[i].IsRowUpper = IsTopRow;
        }
    }
}
