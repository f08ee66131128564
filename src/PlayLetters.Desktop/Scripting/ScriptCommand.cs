using System.Numerics;

namespace PlayLetters.Desktop.Scripting;

/// <summary>One line of an input script: its kind, its numbers (seconds, frames or a world point) or its text.</summary>
public readonly record struct ScriptCommand(ScriptCommandKind Kind, int Line, float Seconds = 0f, int Frames = 0, Vector2 Point = default, string? Text = null);
