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

    public LevelManager LevelManager { get; set; } = null!;

    public IReadOnlyList<LetterScriptable> UpperScriptableAlphabet { get; set; } = [];

    public IReadOnlyList<LetterScriptable> LowerScriptableAlphabet { get; set; } = [];

    protected override void OnCreate() => LevelManager = this.Service<LevelManager>();

    public void OnClick(string action)
    {
        switch (action)
        {
            case Back:
                LevelManager.LeaveMode();
                break;
            case Continue:
                LoadLetter(LevelManager.LetterPosition > 24 ? 0 : LevelManager.LetterPosition + 1);
                LevelManager.PlayIdle();
                break;
            case Letters:
                LoadLetter(LevelManager.LetterPosition);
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
        LevelManager.LetterPosition = position;
        LevelManager.ChosenScriptableLetter = alphabet[position];
        var root = LevelManager.RestartMode();
        (root.GetComponent<TracingStart>() ?? throw new InvalidOperationException($"{root.Name} is not a tracing root")).StartTracing();
    }
}
