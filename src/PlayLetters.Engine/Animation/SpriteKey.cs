using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.Animation;

/// <summary>From <see cref="Time"/> seconds on, the part shows <see cref="Sprite"/>.</summary>
public readonly record struct SpriteKey(float Time, Sprite? Sprite);
