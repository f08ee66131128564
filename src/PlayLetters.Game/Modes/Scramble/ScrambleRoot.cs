using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>
/// The Scramble mode root: the game (its manager, the cards' table, the sounds, confetti and the end background) and
/// the pause and end canvases. The cards, the hint arrow and the end panel are built here; play starts at once.
/// </summary>
public sealed partial class ScrambleRoot : Template
{
    public const string ModeName = "Scramble";
    public const string RootName = ModeName + " Root";
    public const string ContinueButton = "Continue";
    public const string BackButton = "Back";
    public const string PauseButton = ModeChrome.PauseButtonName;
    public const string FlipSound = "CardFlip";
    public const string FailSound = "Fail";
    public const string CompleteSound = "Complete";

    private readonly GameContent _content;
    private readonly int _amount;

    /// <param name="content">The game's art, sounds and letters.</param>
    /// <param name="amount">Pairs per game: 1 up to the table's places (3).</param>
    public ScrambleRoot(GameContent content, int amount = L.MostPairs)
    {
        ArgumentNullException.ThrowIfNull(content);
        _content = content;
        _amount = amount;
    }

    public override string Name => RootName;

    protected override void Build(SceneObject root)
    {
        var scene = root.Scene;
        root.Tag = GameTags.Element;
        var game = scene.CreateObject("Game", root);
        game.Tag = GameTags.LetterManager;
        var manager = new LetterManager
        {
            Amount = _amount,
            UpperAlph = _content.Alphabet.CardTextures,
            CorrectBox = CardArt("Solved"),
            WrongBox = CardArt("Wrong"),
            FrontBox = CardArt("Front"),
        };

        // Made per game, so every card and arrow is handed the manager of its own game.
        manager.Letterbox = Template.Create("Letterbox", card => BuildCard(card, manager, initial: true));
        manager.Secondary = Template.Create("Secondary", card => BuildCard(card, manager, initial: false));
        manager.Arrow = Template.Create("Hint Arrow", BuildArrow);

        var table = scene.CreateObject("Cards", game);
        manager.InstanceContainer = table;
        manager.FlipAudio = Source(game, "FlipSound", FlipSound);
        manager.SuccessAudio = Source(game, "LetterVoice", null);
        manager.FailAudio = Source(game, "FailSound", FailSound);
        manager.CompleteAudio = Source(game, "CompleteSound", CompleteSound);
        manager.CompleteAudio.Volume = L.CompleteVolume;
        manager.EndBackground = BuildEndBackground(game);
        manager.Confetti = BuildConfetti(game);

        var pause = BuildPause(root);
        manager.PauseCanvas = pause;
        table.AddComponent(new CardTableFit { TopCanvas = pause.GetComponent<Canvas>(), Manager = manager });
        manager.End = BuildEnd(root, manager);
        game.AddComponent(manager);
    }

    private AudioSource Source(SceneObject game, string name, string? clip)
    {
        var source = game.Scene.CreateObject(name, game).AddComponent<AudioSource>();
        source.Clip = clip is null ? null : _content.Audio.SoundList.GetSoundByName(clip);
        return source;
    }

    /// <summary>The pause button's canvas; the pause panel itself comes with the pause game.</summary>
    private SceneObject BuildPause(SceneObject root)
    {
        var scene = root.Scene;
        var canvas = UiFactory.Canvas(scene, "PauseCanvas", L.PauseCanvasOrder, root);
        ModeChrome.Build(scene, canvas, _content.Art, UiFactory.TopLeft, L.PausePosition, L.IconSize);
        return canvas;
    }

    /// <summary>The darkening behind the cheering cats and the confetti: a world picture larger than any window.</summary>
    private SpriteRenderer BuildEndBackground(SceneObject game)
    {
        var backdrop = game.Scene.CreateObject("EndBackground", game);
        var art = _content.Art.Get("UI/EndBackdrop");
        return backdrop.AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite(art.Name, art.Source, L.EndBackgroundSize),
            Color = Color.White.WithAlpha(0f),
            SortingOrder = L.EndBackgroundOrder,
        });
    }

    private SceneObject BuildConfetti(SceneObject game)
    {
        var confetti = game.Scene.CreateObject("Confetti", game);
        confetti.Transform.LocalPosition = L.ConfettiPlace;
        confetti.AddComponent(new ParticleEffect
        {
            Sprite = _content.Art.Get("Effects/ConfettiStar", 0.3f),
            Looping = true,
            RateOverTime = 45f,
            MinLifetime = 3f,
            MaxLifetime = 4.5f,
            MinSpeed = 1f,
            MaxSpeed = 3f,
            MinSize = 0.2f,
            MaxSize = 0.4f,
            Gravity = 1.2f,
            Direction = -Vector2.UnitY,
            SpreadDegrees = 160f,
            SpawnRadius = 6f,
            MaxSpin = 240f,
            StartColor = Color.FromRgb(0xFFD23F),
            EndColor = Color.FromRgb(0xFF8FB1),
            SortingOrder = L.ConfettiOrder,
        });
        return confetti;
    }
}
