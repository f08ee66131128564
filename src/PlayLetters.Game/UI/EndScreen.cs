using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.UI;

/// <summary>
/// The parts of a mode's end screen as <see cref="EndScreenBuilder"/> made them. The mode puts what the child
/// achieved into <see cref="Showcase"/>, wires its commands to the buttons and calls <see cref="EndScreenReveal.Show"/>
/// at the win; <see cref="Extra"/> is a free slot for more to show there (a sticker just earned).
/// </summary>
public sealed class EndScreen
{
    public required SceneObject Canvas { get; init; }

    /// <summary>The dimmed screen behind the end screen; once shown it takes every press that misses a button.</summary>
    public required UiImage Backdrop { get; init; }

    public required SceneObject Showcase { get; init; }

    public required SceneObject Extra { get; init; }

    /// <summary>The row of buttons; each button sits in a slot that takes the window's turns, so growing a button
    /// in and turning the window never fight over its scale.</summary>
    public required SceneObject Row { get; init; }

    public required Button Back { get; init; }

    public required Button Next { get; init; }

    public Button? Middle { get; init; }

    public required EndScreenReveal Reveal { get; init; }

    /// <summary>Every button, left to right.</summary>
    public IReadOnlyList<Button> Buttons => Middle is null ? [Back, Next] : [Back, Middle, Next];
}
