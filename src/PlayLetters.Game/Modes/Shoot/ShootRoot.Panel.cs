/*
 * Builds the objects a Shoot game shows: the heads-up canvas with target, bar and indicator, the
 * pause canvas, the end screen and the word card that hangs in the world. BuildRoot calls
 * BuildPanel once the ShootManager component exists, and BuildPanel runs the other build steps in
 * turn. The steps share that manager: each creates its part and stores the references in the
 * manager's properties. Order matters near the end, because the word stage is fitted between the
 * indicator's panel and the row of end buttons, so both must be built before it.
 */
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using FindLetterWordPanel = PlayLetters.Game.Modes.FindLetter.WordPanel;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

public sealed partial class ShootRoot
{
    /// <summary>
    /// Given to the objects built below; a lookup by name has to use these constants to keep
    /// matching.
    /// </summary>
    public const string IndicatorName = "Indicator";
    public const string IndicatorTapName = "IndicatorTap";
    public const string TargetName = "TargetMarker";
    /// <summary>
    /// Taken from ModeChrome, which builds the button, so the two names can't drift apart.
    /// </summary>
    public const string PauseButton = ModeChrome.PauseButtonName;

    /// <summary>Child 4: what shows with the game. Its word panels take their first frame after the manager's, when
    /// the letter is chosen.</summary>
    private void BuildPanel(SceneObject panel, ShootManager manager)
    {
        var scene = panel.Scene;
        var hud = UiFactory.Canvas(scene, "Hud", L.HudCanvasOrder, panel);
        var target = UiFactory.Image(scene, hud, TargetName, Content.Art.Get("Shoot/TargetMarker"), UiFactory.Top, L.TargetPosition, L.TargetSize);
        // The marker is only drawn; with raycasts off it catches no touch meant for what lies
        // behind it.
        target.RaycastTarget = false;
        manager.TargetPosGo = target.SceneObject.GetComponent<RectTransform>()!;
        BuildBar(hud, manager);

        // Draws nothing: it is a bare rectangle that marks a place. It has the same parent,
        // anchor, size and pivot as the indicator, so an indicator moved to its anchored position
        // covers it exactly.
        var indicatorPanel = scene.CreateObject("IndicatorPanel", hud);
        UiFactory.Place(indicatorPanel, UiFactory.Top, L.IndicatorPanelPosition, L.IndicatorSize, L.IndicatorPivot);
        indicatorPanel.Tag = GameTags.IndicatorPanel;
        manager.IndicatorPanel = indicatorPanel.GetComponent<RectTransform>();
        BuildIndicator(hud, manager);

        var pause = UiFactory.Canvas(scene, "PauseCanvas", L.PauseCanvasOrder, panel);
        ModeChrome.Build(scene, pause, Content.Art, UiFactory.TopLeft, L.PausePosition, L.IconSize);
        pause.SetActive(false);
        manager.PauseCanvas = pause;

        var end = BuildEnd(panel, manager);
        // The row is reached as the parent of the Back button. WordStageFit reads both rectangles
        // again on each frame, so the card follows them when the window changes shape.
        BuildWordStage(panel, manager, indicatorPanel.GetComponent<RectTransform>()!, end.Back.SceneObject.Parent!.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// The bar is a slider used purely as a display, with its fill held in a slot of the track art.
    /// </summary>
    private void BuildBar(SceneObject hud, ShootManager manager)
    {
        var scene = hud.Scene;
        var track = UiFactory.Image(scene, hud, "ProgressBar", Content.Art.Get("Shoot/ProgressTrack"), UiFactory.Top, L.BarPosition, L.BarSize);
        // The art must fill the whole rectangle, because the slot below is given as fractions of
        // it; kept to its own aspect, the art could shrink away from the fill.
        track.PreserveAspect = false;
        track.RaycastTarget = false;
        // The fill's slot inside the track art: x 24..616, y 24..76 of 640 × 100.
        var area = scene.CreateObject("FillArea", track.SceneObject);
        // Anchors as fractions let the slot scale with the bar: 24/640 = 0.0375 to 616/640 =
        // 0.9625 across, 0.24 to 0.76 in height. The zero SizeDelta adds nothing to that span.
        area.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(24f / 640f, 24f / 100f),
            AnchorMax = new Vector2(616f / 640f, 76f / 100f),
            SizeDelta = Vector2.Zero,
        });
        var fill = scene.CreateObject("Fill", area);
        var fillRect = UiFactory.Stretch(fill);
        fill.AddComponent(new UiImage { Sprite = Content.Art.Get("Shoot/ProgressFill"), PreserveAspect = false, RaycastTarget = false });
        var slider = track.SceneObject.AddComponent(new Slider { FillRect = fillRect, TargetGraphic = null, Interactable = false, DisabledColor = Color.White });
        // Starts the bar empty without raising the slider's change event.
        slider.SetValueWithoutNotify(0f);
        track.SceneObject.AddComponent(new ProgressBar { Manager = manager });
        track.SceneObject.AddComponent<BarUnderIndicator>();
    }

    /// <summary>The indicator balloon: child 0 the balloon, child 1 the tap that says the letter again, child 2 the letter.</summary>
    private void BuildIndicator(SceneObject hud, ShootManager manager)
    {
        var scene = hud.Scene;
        var indicator = scene.CreateObject(IndicatorName, hud);
        // Starts at the target's position, not at the place marked by IndicatorPanel.
        UiFactory.Place(indicator, UiFactory.Top, L.TargetPosition, L.IndicatorSize, L.IndicatorPivot);
        var body = scene.CreateObject("Body", indicator);
        UiFactory.Stretch(body);
        body.AddComponent(new UiImage { Sprite = Content.Art.Get("Shoot/IndicatorBalloon"), RaycastTarget = false });
        var tap = scene.CreateObject(IndicatorTapName, indicator);
        UiFactory.Stretch(tap);
        // Invisible at alpha 0, yet it is the part that takes the touch: the balloon body and the
        // letter both have raycasts off.
        var tapArea = tap.AddComponent(new UiImage { Color = Color.White.WithAlpha(0f) });
        var button = tap.AddComponent(new Button { TargetGraphic = tapArea, NormalColor = Color.White, HighlightedColor = Color.White, PressedColor = Color.White });
        button.Clicked += manager.SayLetter;
        // Has no sprite yet, since the letter isn't chosen when this is built; the manager gets
        // the image below.
        var letter = UiFactory.Image(scene, indicator, "Letter", null, UiFactory.Centre, L.IndicatorLetterPosition, L.IndicatorLetterSize);
        letter.PreserveAspect = true;
        letter.RaycastTarget = false;
        indicator.SetActive(false);
        manager.Indicator = indicator;
        manager.IndicatorLetter = letter;
    }

    /// <summary>The word card in the world, above the screen until the win slides it in, and the letter's voice.</summary>
    private void BuildWordStage(SceneObject panel, ShootManager manager, RectTransform indicatorPanel, RectTransform endRow)
    {
        var scene = panel.Scene;
        var stage = scene.CreateObject("WordStage", panel);
        // WordStageFit overwrites the stage's position and scale each frame, so a slide must move
        // the card inside it, never the stage. It offsets the stage so that a card at local
        // PanelEnd has its top edge just under the indicator's place.
        stage.AddComponent(new WordStageFit { Above = indicatorPanel, Below = endRow });
        var card = scene.CreateObject("WordPanel", stage);
        card.Transform.LocalPosition = L.PanelStart;
        // The sprite has to measure exactly CardSize, because WordStageFit divides by that size to
        // find its scale.
        card.AddComponent(new SpriteRenderer { Sprite = Stretched("UI/Panel", L.CardSize), SortingOrder = L.CardOrder });
        manager.WordPanel = card;

        var picture = scene.CreateObject("Picture", card);
        picture.Transform.LocalPosition = L.PicturePosition;
        // Left empty until ShootWordPanel picks the word; it then scales the picture to
        // PictureHeight, so one twice that height gets a scale of 0.5.
        var pictureSprite = picture.AddComponent(new SpriteRenderer { SortingOrder = L.PictureOrder });

        var voice = scene.CreateObject("Voice", panel);
        // Both sources must exist before the word panels below, which are handed them from the
        // manager.
        manager.WordAudio = scene.CreateObject("WordSound", voice).AddComponent<AudioSource>();
        manager.LetterAudio = scene.CreateObject("LetterSound", voice).AddComponent<AudioSource>();

        var word = scene.CreateObject("Word", card);
        word.Transform.LocalPosition = L.WordPosition;
        // ShootWordPanel writes into the WorldText on its own object, so the two must stay
        // together.
        word.AddComponent(new WorldText { FontSize = L.WordFontSize, Color = UiFactory.Ink, SortingOrder = L.WordOrder });
        var sounds = Content.Audio.SoundList;
        // Looks again each frame until the manager has a letter, then picks one word. Pictures and
        // clips are matched by exact name, and a word without a match leaves that slot as it was.
        word.AddComponent(new ShootWordPanel
        {
            Manager = manager,
            Picture = pictureSprite,
            PictureHeight = L.PictureHeight,
            WordAudio = manager.WordAudio,
            ImageList = Content.Art.WordPictures,
            SoundList = sounds.WordClips,
        });

        // The shared word panel, in its Shoot use: it only says the letter, when the game starts.
        voice.AddComponent(new FindLetterWordPanel
        {
            LevelManager = Levels,
            IsShoot = true,
            LetterAudio = manager.LetterAudio,
            WordAudio = scene.CreateObject("UnusedWordSound", voice).AddComponent<AudioSource>(),
            LetterList = sounds.AlphabetClips,
            SoundList = sounds.WordClips,
        });
    }

    /// <summary>The end screen's buttons; the world's word card, hung in the view above them, and the caught letter
    /// on its bar are what the child achieved.</summary>
    private EndScreen BuildEnd(SceneObject panel, ShootManager manager)
    {
        var scene = panel.Scene;
        var end = EndScreenBuilder.Build(scene, panel, Content.Art, L.EndCanvasOrder,
            new EndScreenButton(RestartFloat.Back, "Icons/Back", ButtonKind.Back),
            new EndScreenButton(RestartFloat.Restart, "Icons/Restart", ButtonKind.Continue));
        // The world's backdrop dims the sky under the word card; the end screen's own only keeps presses off it.
        end.Reveal.BackdropAlpha = 0f;
        // Holds the buttons back for WinSeconds.
        end.Reveal.ButtonsDelay = L.WinSeconds;
        var commands = end.Canvas.AddComponent(new RestartFloat { Parent = end.Canvas, LevelManager = Levels });
        // The same constants name the buttons above and select the command here, so a name changed
        // in one place must change in both.
        end.Back.Clicked += () => commands.RestartFloatOnClick(RestartFloat.Back);
        end.Next.Clicked += () => commands.RestartFloatOnClick(RestartFloat.Restart);
        manager.End = end;
        // Returned as well as stored, because BuildPanel needs the button row for the word stage.
        return end;
    }

    /// <summary>A picture button with its click sound that answers no press begun under the screen transition.</summary>
    private Button ModeButton(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, ButtonKind kind = ButtonKind.Plain)
    {
        var image = UiFactory.Image(parent.Scene, parent, name, Content.Art.Get(art), anchor, position, size);
        var button = image.SceneObject.AddComponent(new Button { TargetGraphic = image });
        button.Clicked += onClick;
        // The kind only sets these two flags; Plain leaves both false.
        image.SceneObject.AddComponent(new ButtonPop { IsBackBtn = kind == ButtonKind.Back, IsContinueBtn = kind == ButtonKind.Continue });
        return button;
    }

    /// <summary>Art drawn at an exact size, not kept to its own aspect.</summary>
    private Sprite Stretched(string key, Vector2 size)
    {
        var art = Content.Art.Get(key);
        // Makes a new sprite over the same source, so the one held by the art store keeps its own
        // size.
        return new Sprite(art.Name, art.Source, size) { PixelsPerUnit = art.PixelsPerUnit };
    }
}
