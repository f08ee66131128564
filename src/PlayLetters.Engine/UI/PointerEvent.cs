using System.Numerics;

namespace PlayLetters.Engine.UI;

/// <summary>The primary pointer as a UI element sees it: where it is (window pixels) and the raycast target
/// under it, if any.</summary>
public readonly record struct PointerEvent(Vector2 Position, UiGraphic? Hit);
