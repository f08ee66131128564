using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>Keeps the transition panel for the program's life; with a single scene that needs no work.</summary>
public sealed class TransitionCanvas : Component
{
}
