/*
 * Selects which target a tween changes and how its value is blended.
 */
namespace PlayLetters.Engine.Tweening;

internal enum TweenKind
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    Color,
    Alpha,
    Float,
    Vector,
    ColorValue,
    Shake,
    Punch,
}
