using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>The parts of Connect's end screen its builder made, for the game manager.</summary>
/// <param name="Backdrop">The darkening background behind the guides.</param>
/// <param name="Confetti">The confetti streams.</param>
/// <param name="Screen">The shared end screen with back and restart.</param>
/// <param name="PairsCard">The card in the end screen's showcase with the pairs.</param>
/// <param name="PairsText">The pairs written on the card.</param>
internal sealed record ConnectEnd(SpriteRenderer Backdrop, SceneObject Confetti, EndScreen Screen, SceneObject PairsCard, UiText PairsText);
