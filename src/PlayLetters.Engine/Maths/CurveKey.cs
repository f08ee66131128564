namespace PlayLetters.Engine.Maths;

/// <summary>A key of an authored curve: time, value and the slopes coming in and going out.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
