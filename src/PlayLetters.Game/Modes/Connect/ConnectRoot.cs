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
public sealed partial class ConnectRoot : Template
{
    public const string ModeName = "Connect";
    public const string RootName = ModeName + " Root";
    public const string CompleteSound = AudioManager.WinSound;
    public const string FailSound = "Fail";

    private readonly GameContent _content;
    private readonly Sprite[] _upper;
    private readonly Sprite[] _lower;

    public ConnectRoot(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        _content = content;
        _upper = FullAlphabet.Of(content.UpperLetters, 'A');
        _lower = FullAlphabet.Of(content.LowerLetters, 'a');
    }

    public override string Name => RootName;

    protected override void Build(SceneObject root)
    {
        root.Tag = GameTags.Element;
        var scene = root.Scene;
        var manager = new ConnectManager
        {
            UpperAlphabet = _upper,
            LowerAlphabet = _lower,
            CompletedBalloon = BalloonPart("Finished"),
        };

        // Made per game, so each balloon and line is handed the manager of its own game.
        var pieces = new ConnectPieces(_content, manager);
        manager.UpperRow = pieces.Row(isTop: true);
        manager.LowerRow = pieces.Row(isTop: false);
        manager.ArrowPointerPre = pieces.Pointer();

        var sounds = scene.CreateObject("Sounds", root);
        manager.CompleteAudio = AudioManager.WinSource(sounds, _content.Audio.SoundList);
        manager.FailAudio = Sound(sounds, FailSound, 1f);
        manager.Finished = manager.OnCompletion;
        manager.PauseCanvas = BuildPause(root);
        BuildEnd(root, manager);

        // Last, so everything it works with is made before its creation builds the game.
        scene.CreateObject("Game", root).AddComponent(manager);
    }

    private AudioSource Sound(SceneObject parent, string clip, float volume)
    {
        var source = parent.Scene.CreateObject(clip + "Sound", parent).AddComponent<AudioSource>();
        source.Clip = _content.Audio.SoundList.GetSoundByName(clip);
        source.Volume = volume;
        return source;
    }

    /// <summary>The pause button's canvas; the pause panel itself comes with the pause issue.</summary>
    private SceneObject BuildPause(SceneObject root)
    {
        var scene = root.Scene;
        var canvas = UiFactory.Canvas(scene, "PauseCanvas", L.PauseCanvasOrder, root);
        ModeChrome.Build(scene, canvas, _content.Art, UiFactory.TopLeft, L.PausePosition, L.IconSize);
        return canvas;
    }

    internal Sprite BalloonPart(string art) => _content.Art.Get("Balloon/" + art, L.BalloonHeight, L.BalloonPivot);
}
