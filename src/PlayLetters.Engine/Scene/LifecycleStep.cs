/*
 * Tells Invoke which component method to call and StepName which name to report.
 */
namespace PlayLetters.Engine.Scene;

internal enum LifecycleStep
{
    Create,
    Activate,
    FirstFrame,
    Frame,
    Press,
    Deactivate,
    Remove,
    /// <summary>
    /// Invoke has no case for this; CopyTree calls OnCopied directly.
    /// </summary>
    Copied,
}
