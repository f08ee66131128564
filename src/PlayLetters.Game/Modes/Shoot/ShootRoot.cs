using PlayLetters.Game.Audio;
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// The Shoot mode root: child 0 the game manager's object (inactive until the case is chosen), child 1 the balloons,
/// child 2 the world effects (spark, confetti, the end screen's darkening), child 3 the case-choice panel and child 4
/// the game's panel (indicator, target, bar, pause button, the word card and the end buttons), shown with the game.
/// </summary>
public sealed partial class ShootRoot : ModeRoot
{
    public const string RootName = ShootManager.ModeName + " Root";
    public const string CompleteSound = AudioManager.WinSound;
    public const string SuccessSound = "Success";
    public const string PopSound = "BalloonPop";

    public ShootRoot(ModeContext mode)
        : base(mode)
    {
    }

    protected override void BuildRoot(SceneObject root)
    {
        var scene = root.Scene;
        var managerObject = scene.CreateObject("ShootManager", root);
        var balloons = scene.CreateObject("Balloons", root);
        var effects = scene.CreateObject("Effects", root);
        var casePanel = UiFactory.Canvas(scene, "LowerOrUpper", L.CaseCanvasOrder, root);
        var panel = scene.CreateObject("GamePanel", root);
        var choice = root.AddComponent(new LowerOrUpper { LevelManager = Levels, CasePanel = casePanel, Manager = managerObject, Panel = panel });
        BuildCaseChoice(casePanel, choice);

        var (spark, confetti, backdrop) = BuildEffects(effects);
        var manager = managerObject.AddComponent(new ShootManager
        {
            LevelManager = Levels,
            UpperAlphabet = Upper,
            LowerAlphabet = Lower,
            InstanceContainer = balloons,
            PopEffect = Template.Create("PopEffect", BuildPop),
            CompleteAudio = AudioManager.WinSource(managerObject, Content.Audio.SoundList),
            SuccessAudio = Sound(managerObject, "SuccessSound", SuccessSound),
            PopAudio = Sound(managerObject, "PopSound", PopSound),
            CorrectSpark = spark,
            Confetti = confetti,
            EndBackground = backdrop,
        });
        // Made per game, so each balloon is handed the manager of its own game.
        manager.Balloon = Template.Create("Balloon", balloon => BuildBalloon(balloon, manager));
        BuildPanel(panel, manager);

        managerObject.SetActive(false);
        panel.SetActive(false);
    }


    private void BuildBalloon(SceneObject balloon, ShootManager manager)
    {
        var scene = balloon.Scene;
        balloon.Tag = GameTags.Selectable;
        balloon.AddComponent(new SpriteRenderer { Sprite = BalloonPart("Body"), SortingOrder = L.BodyOrder });
        balloon.AddComponent(new CircleCollider2D { Radius = L.BalloonRadius });
        // The letter, which stays when the balloon is caught; then knot, string and shine, hidden when it is.
        var letter = scene.CreateObject("Letter", balloon);
        var hidden = scene.CreateObject("Hidden", balloon);
        var hiddenSprite = hidden.AddComponent(new SpriteRenderer { Sprite = BalloonPart("Hidden"), SortingOrder = L.HiddenOrder });
        var letterSprite = new SpriteRenderer { SortingOrder = L.LetterOrder };
        balloon.AddComponent(new BalloonFloat { Manager = manager, LetterRenderer = letterSprite, Hidden = hiddenSprite });
        balloon.AddComponent(new FloatOnClick { Manager = manager });
        letter.Transform.LocalScale = new Vector3(L.LetterScale, L.LetterScale, 1f);
        letter.AddComponent(letterSprite);
        var shine = scene.CreateObject("Shine", hidden);
        shine.AddComponent(new SpriteRenderer { Sprite = BalloonPart("Shine"), SortingOrder = L.ShineOrder });
    }

    private void BuildPop(SceneObject pop)
    {
        pop.AddComponent(new SpriteRenderer { Sprite = Content.Art.Get("Effects/PopBurst", L.PopHeight), SortingOrder = L.PopOrder });
        pop.AddComponent<PopBurst>();
    }

    private Sprite BalloonPart(string art) => Content.Art.Get("Balloon/" + art, L.BalloonHeight, L.BalloonPivot);
}
