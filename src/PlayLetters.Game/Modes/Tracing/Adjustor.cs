using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>Raises its object a little when small letters are traced, so they stand nearer the middle.</summary>
public sealed class Adjustor : Component
{
    public const float Raise = TracingLayout.LowerCaseRaise;

    public bool IsUpper { get; set; }

    public required LevelManager LevelManager { get; init; }

    protected override void OnFirstFrame()
    {
        IsUpper = LevelManager.IsUpper;
        if (!IsUpper)
        {
            Transform.Position += new Vector3(0f, Raise, 0f);
        }
    }
}
