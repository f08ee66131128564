using PlayLetters.Game.Audio;
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Connect.ConnectLayout;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>
/// The Connect mode root: the game manager with its sounds, the pause button's canvas, the end screen (darkening
/// background, confetti, the panel with back and restart). The rows, lines, spark and hint pointer are templates
/// the game makes outside the root, through the level manager, so they leave with the mode.
/// </summary>
public sealed partial class ConnectRoot : ModeRoot
{
    public const string ModeName = "Connect";
    public const string RootName = ModeName + " Root";
    public const string CompleteSound = AudioManager.WinSound;
    public const string FailSound = "Fail";

    public ConnectRoot(ModeContext mode)
        : base(mode)
    {
    }

    protected override void BuildRoot(SceneObject root)
    {
        var scene = root.Scene;
        // Made per game, so each balloon and line is handed the manager of its own game.
        var pieces = new ConnectPieces(Content);
        var sounds = scene.CreateObject("Sounds", root);
        var complete = AudioManager.WinSource(sounds, Content.Audio.SoundList);
        var fail = Sound(sounds, FailSound + "Sound", FailSound);
        var pause = PauseCanvas(root, L.PauseCanvasOrder, L.PausePosition, L.IconSize);
        var end = BuildEnd(root);
        var manager = new ConnectManager
        {
            LevelManager = Levels,
            UpperAlphabet = Upper,
            LowerAlphabet = Lower,
            CompletedBalloon = BalloonPart("Finished"),
            UpperRow = pieces.Row(isTop: true),
            LowerRow = pieces.Row(isTop: false),
            ArrowPointerPre = pieces.Pointer(),
            CompleteAudio = complete,
            FailAudio = fail,
            PauseCanvas = pause,
            EndBackground = end.Backdrop,
            Confetti = end.Confetti,
            End = end.Screen,
            PairsCard = end.PairsCard,
            PairsText = end.PairsText,
        };
        manager.Finished = manager.OnCompletion;
        pieces.Bind(manager);

        // Last, so everything it works with is made before its creation builds the game.
        scene.CreateObject("Game", root).AddComponent(manager);
    }



    internal Sprite BalloonPart(string art) => Content.Art.Get("Balloon/" + art, L.BalloonHeight, L.BalloonPivot);
}
