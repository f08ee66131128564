using PlayLetters.Engine.Rendering;

namespace PlayLetters.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds the part's colour is <see cref="Color"/>, reached with <see cref="Ease"/>.</summary>
public readonly record struct ColorKey(float Time, Color Color, KeyframeEase Ease = KeyframeEase.Linear);
