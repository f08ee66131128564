using System.Numerics;

namespace PlayLetters.Engine.Rendering;

/// <summary>One sampled point of a trail: its world position and when it was sampled (scene time, seconds).</summary>
public readonly record struct TrailPoint(Vector3 Position, double BornAt);
