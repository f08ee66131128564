using PlayLetters.Game.Audio;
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
public sealed partial class ScrambleRoot : ModeRoot
{
    public const string ModeName = "Scramble";
    public const string RootName = ModeName + " Root";
    public const string ContinueButton = "Continue";
    public const string BackButton = "Back";
    public const string PauseButton = ModeChrome.PauseButtonName;
    public const string FlipSound = "CardFlip";
    public const string FailSound = "Fail";
    public const string CompleteSound = AudioManager.WinSound;

    private readonly int _amount;

    /// <param name="mode">The mode's context: its level manager, the game's art, sounds and letters.</param>
    /// <param name="amount">Pairs per game: 1 up to the table's places (3).</param>
    public ScrambleRoot(ModeContext mode, int amount = L.MostPairs)
        : base(mode)
    {
        _amount = amount;
    }

    protected override void BuildRoot(SceneObject root)
    {
        var scene = root.Scene;
        var game = scene.CreateObject("Game", root);
        game.Tag = GameTags.LetterManager;
        var table = scene.CreateObject("Cards", game);
        var flip = Sound(game, "FlipSound", FlipSound);
        var voice = Sound(game, "LetterVoice", null);
        var fail = Sound(game, "FailSound", FailSound);
        var complete = AudioManager.WinSource(game, Content.Audio.SoundList);
        var backdrop = BuildEndBackground(game);
        var confetti = BuildConfetti(game);
        var pause = PauseCanvas(root, L.PauseCanvasOrder, L.PausePosition, L.IconSize);
        var manager = new LetterManager
        {
            LevelManager = Levels,
            Amount = _amount,
            UpperAlph = Content.Alphabet.CardTextures,
            CorrectBox = CardArt("Solved"),
            WrongBox = CardArt("Wrong"),
            FrontBox = CardArt("Front"),
            Arrow = Template.Create("Hint Arrow", BuildArrow),
            InstanceContainer = table,
            FlipAudio = flip,
            SuccessAudio = voice,
            FailAudio = fail,
            CompleteAudio = complete,
            EndBackground = backdrop,
            Confetti = confetti,
            PauseCanvas = pause,
        };

        // Made per game, so every card is handed the manager of its own game.
        manager.Letterbox = Template.Create("Letterbox", card => BuildCard(card, manager, initial: true));
        manager.Secondary = Template.Create("Secondary", card => BuildCard(card, manager, initial: false));
        table.AddComponent(new CardTableFit { TopCanvas = pause.GetComponent<Canvas>(), Manager = manager });
        manager.End = BuildEnd(root, manager);
        game.AddComponent(manager);
    }



    /// <summary>The darkening behind the cheering cats and the confetti: a world picture larger than any window.</summary>
    private SpriteRenderer BuildEndBackground(SceneObject game)
    {
        var backdrop = game.Scene.CreateObject("EndBackground", game);
        var art = Content.Art.Get("UI/EndBackdrop");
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
            Sprite = Content.Art.Get("Effects/ConfettiStar", 0.3f),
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
