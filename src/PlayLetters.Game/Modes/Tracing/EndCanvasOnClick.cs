using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The end panel's commands: "Back" to the menu, "Continue" with the next letter (after "Z" comes "A") and "Letters"
/// with the same letter again, in the same case. Each leaves through the mode's one way, which takes the drawn lines.
/// </summary>
public sealed class EndCanvasOnClick : Component
{
    public const string Back = "Back";
    public const string Continue = "Continue";
    public const string Letters = "Letters";

    public required LevelManager LevelManager { get; init; }

    public required TracingChoice Choice { get; init; }

    public IReadOnlyList<LetterScriptable> UpperScriptableAlphabet { get; set; } = [];

    public IReadOnlyList<LetterScriptable> LowerScriptableAlphabet { get; set; } = [];

    public void OnClick(string action)
    {
        switch (action)
        {
            case Back:
                LevelManager.LeaveMode();
                break;
            case Continue:
                LoadLetter(Choice.Position > 24 ? 0 : Choice.Position + 1);
                LevelManager.PlayIdle();
                break;
            case Letters:
                LoadLetter(Choice.Position);
                LevelManager.PlayIdle();
                break;
            default:
                // Any other word would leave the child on an empty screen; it does nothing.
                break;
        }
    }

    /// <summary>A fresh tracing game on letter <paramref name="position"/> of the case being played.</summary>
    private void LoadLetter(int position)
    {
        var alphabet = LevelManager.IsUpper ? UpperScriptableAlphabet : LowerScriptableAlphabet;
        Choice.Position = position;
        Choice.Letter = alphabet[position];
        var root = LevelManager.RestartMode();
        (root.GetComponent<TracingStart>() ?? throw new InvalidOperationException($"{root.Name} is not a tracing root")).StartTracing();
    }
}
