using System.Numerics;

namespace PlayLetters.Engine.Input;

/// <summary>One finger in one frame: its id, its screen position in pixels (origin top-left) and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase)
{
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
