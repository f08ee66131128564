using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>One tile of the letter grid: picking it starts tracing its letter.</summary>
public sealed class ScriptableSelector : Component
{
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public required LetterScriptable Letter { get; set; }

    /// <summary>The letter grid, hidden once a letter is picked.</summary>
    public required SceneObject SelectionCanvas { get; set; }

    /// <summary>The tracing content, inactive until a letter is picked.</summary>
    public required SceneObject ElementInScene { get; set; }

    public required LevelManager LevelManager { get; init; }

    /// <summary>Where the pick is kept for the games that follow.</summary>
    public required TracingChoice Choice { get; init; }

    public void ScriptableOnClick()
    {
        Choice.Letter = Letter;
        if (DetermineLetterPosition(Letter.Name) is int position and >= 0)
        {
            Choice.Position = position;
        }

        SelectionCanvas.SetActive(false);
        ElementInScene.SetActive(true);
        LevelManager.TurnMaleOn();
        LevelManager.TurnFemaleOn();
    }

    /// <summary>The letter index of an asset's name ("b" gives 1), or -1 when it is not one letter of the alphabet.</summary>
    public static int DetermineLetterPosition(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var letter = name.Trim();
        return letter.Length == 1 ? Alphabet.IndexOf(char.ToUpperInvariant(letter[0]), StringComparison.Ordinal) : -1;
    }
}
