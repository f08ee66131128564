using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.UI;

/// <summary>Holds the slide-to-quit control's star trickle; it does nothing by itself.</summary>
public sealed class SliderTest : Component
{
    public required ParticleEffect StarTrickle { get; set; }
}
