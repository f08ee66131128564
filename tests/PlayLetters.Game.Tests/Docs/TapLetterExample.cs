// The example mode of docs/adding-a-mode.md, word for word between the two markers: AddingAModeDocTests checks
// that the guide still shows exactly this code, and plays it.
// example-begin
using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.TapLetter;

/// <summary>The root: a big "A" to tap and the pause button. Named "TapLetter Root" and tagged by ModeRoot.</summary>
public sealed class TapLetterRoot(ModeContext mode) : ModeRoot(mode)
{
    public const string ModeName = "TapLetter";
    public const string LetterButton = "Letter";

    protected override void BuildRoot(SceneObject root)
    {
        var game = root.AddComponent(new TapLetterGame { LevelManager = Levels, Audio = Mode.Audio });
        var canvas = UiFactory.Canvas(root.Scene, "PlayCanvas", 20, root);
        UiFactory.Button(root.Scene, canvas, LetterButton, Upper[0], UiFactory.Centre, Vector2.Zero, new Vector2(400f, 400f), game.Tap);
        PauseCanvas(root, 30, new Vector2(110f, -110f), new Vector2(140f, 140f));
    }
}

/// <summary>The game: each tap says the letter and cheers; the third leaves for the menu.</summary>
public sealed class TapLetterGame : Component, IModeLeaving
{
    public const int TapsToWin = 3;

    public required LevelManager LevelManager { get; init; }

    public AudioManager? Audio { get; init; }

    public int Taps { get; private set; }

    /// <summary>How the game was left: null until then (and for a restart).</summary>
    public ModeExit? LeftBy { get; private set; }

    public void Tap()
    {
        Taps++;
        Audio?.PlayLetter("A");
        LevelManager.PlayThumbsUp();
        if (Taps == TapsToWin)
        {
            LevelManager.LeaveMode();
        }
    }

    public void OnModeLeaving(ModeExit? exit) => LeftBy = exit;
}
// example-end
