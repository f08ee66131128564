using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// The Shoot game manager, on child 0 of the mode root (inactive until the case is chosen). It chooses the letter,
/// shows it large on the indicator and flies it to the target, sends up a balloon every 2 s, judges every tapped
/// balloon and plays the win. A new game always comes with a new mode root.
/// </summary>
public sealed partial class ShootManager : Component
{
    /// <summary>Set at the win; ends the main loop.</summary>
    public bool IsDone { get; set; }

    /// <summary>Letter case of this game, set before the object is activated; no value plays upper case.</summary>
    public bool? IsUpper { get; set; }

    /// <summary>The alphabet in play, picked at creation from the two below.</summary>
    public Sprite[] AlphabetList { get; set; } = [];

    public Sprite[] LowerAlphabet { get; set; } = [];

    public Sprite[] UpperAlphabet { get; set; } = [];

    public Template Balloon { get; set; } = null!;

    /// <summary>Parent of every spawned balloon.</summary>
    public required SceneObject InstanceContainer { get; set; }

    /// <summary>The end screen with "back" and "restart"; shown at the win.</summary>
    public EndScreen End { get; set; } = null!;

    public SceneObject RestartCanvas => End.Canvas;

    /// <summary>The word panel, slid into view at the win.</summary>
    public SceneObject WordPanel { get; set; } = null!;

    /// <summary>Sparkles where it stands (at the target) for each right balloon.</summary>
    public required SceneObject CorrectSpark { get; set; }

    /// <summary>The pause button's canvas: shown while the game runs.</summary>
    public SceneObject PauseCanvas { get; set; } = null!;

    /// <summary>The darkening background of the end screen.</summary>
    public required SpriteRenderer EndBackground { get; set; }

    public required LevelManager LevelManager { get; set; }

    /// <summary>The letter to catch.</summary>
    public Sprite? ChosenLetter { get; set; }

    /// <summary>The indicator's show, shrink and fly.</summary>
    public Sequence ShrinkSeq { get; set; }

    /// <summary>Right balloons caught in this game.</summary>
    public int AnswersFound { get; set; }

    public required SceneObject Confetti { get; set; }

    /// <summary>Right balloons that win the game; the progress bar is full at three.</summary>
    public int Needed { get; set; } = 3;

    public List<Color> BalloonColors { get; set; } = [.. BalloonPalette.Floating];

    /// <summary>The target marker's anchored position, where the indicator flies (the same anchor as the indicator).</summary>
    public Vector3 TargetPos { get; set; }

    /// <summary>The end-screen place of the indicator, taken at the win.</summary>
    public Vector3 PanelPos { get; set; }

    /// <summary>The target marker the indicator and the caught letters fly to.</summary>
    public RectTransform TargetPosGo { get; set; } = null!;

    /// <summary>The indicator balloon.</summary>
    public SceneObject Indicator { get; set; } = null!;

    /// <summary>Where the indicator settles at the win, beside the word card.</summary>
    public RectTransform? IndicatorPanel { get; set; }

    /// <summary>The indicator's large letter.</summary>
    public UiImage IndicatorLetter { get; set; } = null!;

    /// <summary>Made where a wrong balloon was; it removes itself when its burst ends.</summary>
    public required Template PopEffect { get; set; }

    public required AudioSource CompleteAudio { get; set; }

    public required AudioSource SuccessAudio { get; set; }

    public required AudioSource PopAudio { get; set; }

    /// <summary>Speaks the game's word a second after the win; the word panel loads it.</summary>
    public AudioSource WordAudio { get; set; } = null!;

    /// <summary>Speaks the letter; the word panel loads it and says it once, a tap on the indicator again.</summary>
    public AudioSource LetterAudio { get; set; } = null!;

    protected override void OnCreate()
    {
        LevelManager.CurrentManager = SceneObject;
        this.Required(Balloon, nameof(Balloon));
        this.Required(Indicator, nameof(Indicator));
        this.Required(TargetPosGo, nameof(TargetPosGo));
        AlphabetList = IsUpper == false ? LowerAlphabet : UpperAlphabet;
        NameBalloons();
    }

    protected override void OnActivate()
    {
        StartRoutine(MainLoop());
        PauseCanvas.SetActive(true);
    }

    protected override void OnDeactivate() => PauseCanvas.SetActive(false);

    protected override void OnFirstFrame()
    {
        ShrinkSeq = Scene.NewSequence().SetLink(Indicator);
        ChooseLetter();
    }

    /// <summary>Chooses the letter, shows it large on the indicator and starts the indicator's flight.</summary>
    public void ChooseLetter()
    {
        ChosenLetter = AlphabetList[Scene.Random.Range(0, AlphabetList.Length)];
        LevelManager.ChosenLetter = ChosenLetter;

        Indicator.SetActive(true);
        IndicatorLetter.Sprite = ChosenLetter;
        Indicator.Transform.LocalScale = new Vector3(L.IndicatorShowScale);
        // Shown large in the middle of the screen, whatever its shape.
        var rect = Indicator.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(0f, -ParentHeight(Indicator) / 2f);
        TargetPos = new Vector3(TargetPosGo.AnchoredPosition, 0f);
        StartRoutine(ShrinkIndicatorAnim(Indicator));
    }

    /// <summary>2 s large, then a shrink onto the target marker.</summary>
    public IEnumerator<Wait> ShrinkIndicatorAnim(SceneObject indicator)
    {
        ArgumentNullException.ThrowIfNull(indicator);
        var rect = indicator.GetComponent<RectTransform>()!;
        ShrinkSeq.AppendInterval(L.IndicatorShowSeconds);
        ShrinkSeq.Append(UiMoves.AnchoredMoveTo(rect, new Vector2(TargetPos.X, TargetPos.Y), L.IndicatorFlySeconds).SetEase(Ease.OutSine));
        ShrinkSeq.Join(indicator.Transform.ScaleTo(L.IndicatorTargetScale, L.IndicatorFlySeconds));
        ShrinkSeq.Play();
        yield return ShrinkSeq.WaitForEnd();
    }

    /// <summary>The world point under the target marker now, so a caught letter finds it after a resize too.</summary>
    public Vector3 TargetWorldPoint()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return Vector3.Zero;
        }

        var world = camera.ScreenToWorld(TargetPosGo.ScreenRect.Center);
        return new Vector3(world.X, world.Y, 0f);
    }

    private static float ParentHeight(SceneObject element) =>
        element.Parent?.GetComponent<Canvas>() is { } canvas ? canvas.Size.Y
        : element.Parent?.GetComponent<RectTransform>() is { } parent ? parent.Size.Y
        : 1080f;
}
