/*
 * Builds the scene objects of the mode and wires them together; the rules of play live in the
 * components it attaches. BuildRoot makes the case choice and the whole game side by side, then
 * switches the game off, and UpperOrLower holds both objects so that a choice can swap them.
 * BuildGame creates the manager first, because the balloon template, the header and the end screen
 * take it, and fills in the manager's remaining references as those parts appear. Balloons are
 * only described here, by a template that runs BuildBalloon.
 */
using PlayLetters.Game.Audio;
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.FindLetter.FindLetterLayout;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The FindLetter mode root: the game container (its manager inactive until the case is chosen), the case-choice
/// panel, and on the root itself the <see cref="UpperOrLower"/> choice that joins them. Balloons are world sprites;
/// header, word panel and end buttons are UI.
/// </summary>
public sealed partial class FindLetterRoot : ModeRoot
{
    /// <summary>
    /// The demo bot presses the menu button of this name and labels its pictures with it, so the
    /// menu's button has to carry the same name.
    /// </summary>
    public const string ModeName = "FindLetter";
    public const string RootName = ModeName + " Root";
    public const string UpperButton = "Upper";
    public const string LowerButton = "Lower";
    public const string CaseBackButton = "CaseBack";
    public const string PauseButtonName = ModeChrome.PauseButtonName;
    public const string BackButton = "Back";
    public const string ContinueButton = "Continue";
    public const string CompleteSound = AudioManager.WinSound;
    public const string CaseQuestion = "Big or small letters?";

    public FindLetterRoot(ModeContext mode)
        : base(mode)
    {
    }

    protected override void BuildRoot(SceneObject root)
    {
        var game = root.Scene.CreateObject("Game", root);
        var casePanel = UiFactory.Canvas(root.Scene, "CaseChoice", L.CaseCanvasOrder, root);
        BuildCaseChoice(casePanel, root.AddComponent(new UpperOrLower { LevelManager = Levels, CasePanel = casePanel, GameContainer = game }));
        BuildGame(game);
        game.SetActive(false);
    }

    private void BuildGame(SceneObject game)
    {
        var scene = game.Scene;
        // The balloon template and both canvases need this manager and it needs them, so they are
        // assigned after construction; an initializer cannot refer to the variable it is filling.
        var manager = game.AddComponent(new Manager
        {
            LevelManager = Levels,
            UpperPublicAlphabet = Upper,
            LowerPublicAlphabet = Lower,
            InstanceContainer = scene.CreateObject("Balloons", game),
            CompleteSource = AudioManager.WinSource(game, Content.Audio.SoundList),
            PauseCanvas = PauseCanvas(game, L.PauseCanvasOrder, L.PausePosition, L.IconSize),
        });
        // Made per game, so each balloon is handed the manager of its own game.
        manager.Balloon = Create("Balloon", balloon => BuildBalloon(balloon, manager));

        var cloud = scene.CreateObject("Cloud", game);
        cloud.Transform.LocalPosition = L.CloudStart;
        var cloudSprite = cloud.AddComponent<SpriteRenderer>();
        cloudSprite.Sprite = Content.Art.Get("Background/SmallCloud", L.CloudHeight);
        cloudSprite.SortingOrder = L.CloudOrder;
        cloud.AddComponent<ManagerKeepup>();

        manager.LetterList = Content.Audio.SoundList.AlphabetClips;
        manager.WordList = Content.Audio.SoundList.WordClips;

        manager.PlayCanvas = BuildHeader(game, manager);
        BuildEnd(game, manager);
    }

    private Canvas BuildHeader(SceneObject game, Manager manager)
    {
        var scene = game.Scene;
        var canvas = UiFactory.Canvas(scene, "PlayCanvas", L.PlayCanvasOrder, game);
        var header = UiFactory.Image(scene, canvas, "Header", Content.Art.Get("UI/Panel"), UiFactory.Top, L.HeaderPosition, L.HeaderSize);
        header.PreserveAspect = false;
        UiFactory.InPortrait(header, UiFactory.Top, L.PortraitHeaderPosition);
        // A tap on the header says the letter again, for a child who cannot read it.
        UiFactory.HearAgain(header, Content.Art.Get("Icons/SoundOn"), L.SpeakerSize);
        // FindLetterDemo looks this object up by the same literal name. Renamed here alone, its
        // wait for the balloons would never be met.
        var text = scene.CreateObject("HeaderText", header.SceneObject);
        var textRect = UiFactory.Stretch(text);
        // The negative width takes 70 off each side of the stretched text, and the shift of -70
        // then gives the left side back. The 940-wide header thus keeps 800 for words and leaves
        // 140 free at the right, enough for the 96-wide speaker.
        textRect.SizeDelta = L.HeaderTextInset;
        textRect.AnchoredPosition = L.HeaderTextInset / 2f;
        // Shows the bare prompt until Banner's first frame, when Banner fetches the UiText from
        // this same object and rewrites it with the letter. The manager must have chosen by then,
        // or the prompt stays without a letter.
        text.AddComponent(new UiText { Text = Banner.Prompt, FontSize = L.HeaderFontSize, Color = UiFactory.Ink, RaycastTarget = false });
        text.AddComponent(new Banner { Manager = manager });
        return canvas.GetComponent<Canvas>()!;
    }


    private void BuildCaseChoice(SceneObject canvas, UpperOrLower choice)
    {
        var scene = canvas.Scene;
        // On a cream card like the header, so it reads over clouds and sky alike.
        var title = UiFactory.Image(scene, canvas, "CaseTitle", Content.Art.Get("UI/Panel"), UiFactory.Top, L.HeaderPosition, L.HeaderSize);
        title.PreserveAspect = false;
        title.RaycastTarget = false;
        UiFactory.InPortrait(title, UiFactory.Top, L.PortraitHeaderPosition);
        var titleText = scene.CreateObject("CaseTitleText", title.SceneObject);
        UiFactory.Stretch(titleText);
        titleText.AddComponent(new UiText { Text = CaseQuestion, FontSize = L.CaseQuestionFontSize, Color = UiFactory.Ink, RaycastTarget = false });
        // The flag is the case, true for upper. Side by side the cards leave 160 between them (-80
        // to 80); in portrait they stack, the upper ending at -35 and the lower starting at -125.
        CaseButton(canvas, UpperButton, "A", L.UpperPosition, L.PortraitUpperPosition, L.UpperTint, () => choice.OnClick(true));
        CaseButton(canvas, LowerButton, "a", L.LowerPosition, L.PortraitLowerPosition, L.LowerTint, () => choice.OnClick(false));
        // A child who opened the wrong game can leave before choosing.
        UiFactory.Button(scene, canvas, CaseBackButton, Content.Art.Get("Icons/Back"), UiFactory.TopLeft, L.PausePosition, L.IconSize,
            () => choice.LevelManager.LeaveMode(), ButtonKind.Back);
    }

    private void CaseButton(SceneObject canvas, string name, string letter, Vector2 position, Vector2 portrait, Color ink, Action onClick)
    {
        var scene = canvas.Scene;
        var button = UiFactory.Button(scene, canvas, name, Content.Art.Get("UI/Panel"), UiFactory.Centre, position, L.CaseButtonSize, onClick);
        UiFactory.InPortrait(button, UiFactory.Centre, portrait);
        button.SceneObject.GetComponent<UiImage>()!.PreserveAspect = false;
        var label = scene.CreateObject("Label", button.SceneObject);
        UiFactory.Stretch(label);
        // The label covers the whole button, so it must let touches through to it.
        label.AddComponent(new UiText { Text = letter, FontSize = L.CaseLetterFontSize, Color = ink, RaycastTarget = false });
    }

    private void BuildBalloon(SceneObject balloon, Manager manager)
    {
        var scene = balloon.Scene;
        // The demo bot starts a round only when exactly four objects carry this tag.
        balloon.Tag = GameTags.Selectable;
        var body = balloon.AddComponent<SpriteRenderer>();
        body.Sprite = BalloonPart("Body");
        body.SortingOrder = L.BodyOrder;
        balloon.AddComponent<CircleCollider2D>().Radius = L.BalloonRadius;
        // The letter is the balloon's first child; it stays when the balloon is caught.
        var letter = scene.CreateObject("Letter", balloon);
        // Balloon.OnCreate picks the letter and writes it to the letter child's renderer, which is
        // added only further down. It therefore depends on running after this builder has
        // finished.
        balloon.AddComponent(new Balloon { Manager = manager, LetterChild = letter.Transform });
        balloon.AddComponent(new OnClickMatch { Manager = manager });

        letter.Transform.LocalScale = new Vector3(L.LetterScale, L.LetterScale, 1f);
        letter.AddComponent<SpriteRenderer>().SortingOrder = L.LetterOrder;
        // Balloon.Tint finds the knot by this name to give it the body's colour; under another
        // name it would silently stay untinted. String and shine keep their own colours.
        Part(balloon, Balloon.KnotName, "Knot", L.KnotOrder);
        Part(balloon, "String", "String", L.StringOrder);
        Part(balloon, "Shine", "Shine", L.ShineOrder);
    }

    /// <summary>
    /// Adds one layer of the art without placing it, since the shared pivot already lines it up.
    /// Only the sorting order separates the layers: string 10, knot 11, body 12, shine 13, with the
    /// letter above them at 14.
    /// </summary>
    private void Part(SceneObject balloon, string name, string art, int order)
    {
        var renderer = balloon.Scene.CreateObject(name, balloon).AddComponent<SpriteRenderer>();
        renderer.Sprite = BalloonPart(art);
        renderer.SortingOrder = order;
    }

    /// <summary>
    /// Body and parts must share this height and pivot to fit together. The 440-pixel frame becomes
    /// 4.4 units, 0.01 a pixel, and the pivot at 270/440 from the bottom puts the round part's
    /// centre on the balloon's origin, where the collider's circle of 1.3 units covers 130 pixels
    /// each way.
    /// </summary>
    private Sprite BalloonPart(string art) => Content.Art.Get("Balloon/" + art, L.BalloonHeight, L.BalloonPivot);
}
