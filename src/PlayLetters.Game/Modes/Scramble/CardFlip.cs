using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>On every card, for the art's sake; the turning itself is the card touch handler's.</summary>
public sealed class CardFlip : Component
{
}
