using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>The parts of Connect's end screen its builder made, for the game manager.</summary>
/// <param name="Backdrop">The darkening background behind the guides.</param>
/// <param name="Confetti">The confetti streams.</param>
/// <param name="Panel">The panel with the pairs, back and restart.</param>
/// <param name="PairsText">The pairs written on the panel.</param>
internal sealed record ConnectEnd(SpriteRenderer Backdrop, SceneObject Confetti, SceneObject Panel, UiText PairsText);
