using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The letter asset of the tracing game, one per letter and case. Its name is its letter ("A" or "a"). Entry n of
/// <see cref="FillLetter"/>, <see cref="MainTex"/> and <see cref="LinePaths"/> belong to stroke n, in the order a
/// child writes the strokes; the number of strokes is the number of <see cref="LinePaths"/>.
/// </summary>
public sealed class LetterScriptable
{
    public LetterScriptable(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.Name = name;
    }

    /// <summary>The letter, exactly one character.</summary>
    public string Name { get; set; }

    /// <summary>The letter as a hollow tube, shown for the whole game.</summary>
    public Sprite? EmptyLetter { get; set; }

    /// <summary>Stroke n filled in; shown while stroke n is traced and kept when it is done.</summary>
    public List<Sprite> FillLetter { get; set; } = [];

    /// <summary>One path template per stroke: an object whose path runs along the stroke's centre line, from where
    /// the pen starts, placed in the tracing letter's world box (see the alphabet's tracing layout).</summary>
    public List<Template> LinePaths { get; set; } = [];

    /// <summary>Stroke n as it looks while it is traced (faint, with dots along the way to go).</summary>
    public List<Sprite> MainTex { get; set; } = [];

    public override string ToString() => Name;
}
