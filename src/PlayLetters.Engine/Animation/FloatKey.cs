namespace PlayLetters.Engine.Animation;

/// <summary>A keyframe: at <see cref="Time"/> seconds the value is <see cref="Value"/>, reached with <see cref="Ease"/>.</summary>
public readonly record struct FloatKey(float Time, float Value, KeyframeEase Ease = KeyframeEase.Linear);
