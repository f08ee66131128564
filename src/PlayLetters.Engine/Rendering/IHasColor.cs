namespace PlayLetters.Engine.Rendering;

/// <summary>Anything drawn with a tint colour and alpha (sprites, UI images, texts); colour and fade tweens target it.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
