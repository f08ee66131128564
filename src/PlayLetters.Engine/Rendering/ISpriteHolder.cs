namespace PlayLetters.Engine.Rendering;

/// <summary>Anything that shows one sprite: a world sprite renderer or a UI image.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
