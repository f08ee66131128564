/*
 * Tells which command a ScriptCommand holds, and so which fields matter.
 */
namespace PlayLetters.Desktop.Scripting;

public enum ScriptCommandKind
{
    Wait,
    Frames,
    Tap,
    Down,
    Move,
    Up,
    Touch2,
    Click,
    Shot,
}
