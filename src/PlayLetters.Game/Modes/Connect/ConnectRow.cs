using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>On the root of each row: tells its balloons which row they belong to before they draw their letters.</summary>
public sealed class ConnectRow : Component
{
    /// <summary>True for the upper row; set in the template.</summary>
    public bool IsTopRow { get; set; }

    protected override void OnCreate()
    {
        for (int i = 0; i < SceneObject.ChildCount; i++)
        {
            if (SceneObject.GetChild(i).GetComponent<BalloonConnect>() is { } balloon)
            {
                balloon.IsRowUpper = IsTopRow;
            }
        }
    }
}
