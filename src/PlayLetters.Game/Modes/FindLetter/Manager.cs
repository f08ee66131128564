using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The FindLetter game manager, on the game container (child 0 of the mode root). Its creation builds one game in
/// the case the child chose: four balloons rise, one letter is named, the child taps until the right balloon is
/// found, then the end display runs. A new game always comes with a new manager.
/// </summary>
public sealed partial class Manager : Component
{
    public const int BalloonCount = 4;

    public required LevelManager LevelManager { get; set; }

    /// <summary>The letter to find; its name, in upper case, is the letter.</summary>
    public Sprite? ChosenLetter { get; set; }

    /// <summary>The letters on the balloons, in creation order; the balloons fill it.</summary>
    public List<Sprite> ChosenOptions { get; set; } = [];

    public bool IsDone { get; set; }

    public Template Balloon { get; set; } = null!;

    /// <summary>The end panel's container.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>The end screen's word panel, which picks the word the end card shows.</summary>
    public WordPanel? WordPanel { get; set; }

    public required SceneObject InstanceContainer { get; set; }

    /// <summary>Top left.</summary>
    public SceneObject TopLeft { get; set; } = null!;

    /// <summary>Bottom right.</summary>
    public SceneObject BottomRight { get; set; } = null!;

    /// <summary>Top right.</summary>
    public SceneObject TopRight { get; set; } = null!;

    /// <summary>Bottom left.</summary>
    public SceneObject BottomLeft { get; set; } = null!;

    /// <summary>A canvas of the playing screen; hidden at the win.</summary>
    public Canvas PlayCanvas { get; set; } = null!;

    /// <summary>The balloons in play (every object tagged "Selectable").</summary>
    public SceneObject[] Selectables { get; set; } = [];

    /// <summary>The end screen, shown at the win.</summary>
    public EndScreen End { get; set; } = null!;

    /// <summary>The end panel's buttons.</summary>
    public SceneObject[]? EndButtons { get; set; } = [];

    public SceneObject EndButtonsContainer { get; set; } = null!;

    public required SceneObject PauseCanvas { get; set; }

    /// <summary>The colours still free for balloons; each balloon takes one.</summary>
    public List<Color> BalloonColors { get; set; } = [.. BalloonPalette.FindLetter];

    /// <summary>The alphabet in play, picked at creation from the two below.</summary>
    public Sprite[] AlphabetList { get; set; } = [];

    public Sprite[] UpperPublicAlphabet { get; set; } = [];

    public Sprite[] LowerPublicAlphabet { get; set; } = [];

    public bool? IsUpper { get; set; }

    /// <summary>The completion sound of the win.</summary>
    public required AudioSource CompleteSource { get; set; }

    public AudioSource? PopSource { get; set; }

    public AudioSource? WordSource { get; set; }

    public AudioSource? LetterSource { get; set; }

    public List<AudioClip> LetterList { get; set; } = [];

    public List<AudioClip> WordList { get; set; } = [];

    /// <summary>The balloons' endless drift, made when the rise ends.</summary>
    public Sequence BobMove { get; set; }

    public UiImage? StartBackground { get; set; }

    /// <summary>Darkening background of the end screen.</summary>
    public UiImage EndBackground { get; set; } = null!;

    public bool WordWasSaid { get; set; }

    /// <summary>Where the balloons start, below the screen, in layout order: go, go2, go3, go4.</summary>
    private static readonly Vector3[] StartPositions =
    [
        new(-2.14f, -19f, 0f),
        new(2.35f, -19f, 0f),
        new(-2.14f, -22.76f, 0f),
        new(2.35f, -22.76f, 0f),
    ];

    private static readonly Vector3 Rise = new(0f, 20f, 0f);

    private const float RiseSeconds = 2f;

    protected override void OnCreate()
    {
        // First, so every balloon made during the layout reaches this manager.
        LevelManager.CurrentManager = SceneObject;
        this.Required(Balloon, nameof(Balloon));
        this.Required(EndButtonsContainer, nameof(EndButtonsContainer));
        this.Required(End, nameof(End));

        IsUpper = LevelManager.IsUpper;
        AlphabetList = IsUpper == false ? LowerPublicAlphabet : UpperPublicAlphabet;
        EndButtonsContainer.SetActive(true);
        Grid();
        ChooseLetter();
        MoveBalloons();
        Panel?.SetActive(false);
    }

    private void Grid()
    {
        TopLeft = Scene.Instantiate(Balloon, InstanceContainer, StartPositions[0]);
        TopRight = Scene.Instantiate(Balloon, InstanceContainer, StartPositions[1]);
        BottomLeft = Scene.Instantiate(Balloon, InstanceContainer, StartPositions[2]);
        BottomRight = Scene.Instantiate(Balloon, InstanceContainer, StartPositions[3]);
        TakeSelectables();
    }

    public void ChooseLetter()
    {
        ChosenLetter = ChosenOptions[Scene.Random.Range(0, ChosenOptions.Count)];
        LevelManager.ChosenLetter = ChosenLetter;
        AudioManager.Of(Scene)?.PlayLetter(ChosenLetter.Name.ToUpperInvariant());
    }

    public void MoveBalloons()
    {
        foreach (var balloon in Selectables)
        {
            balloon.Transform.BlendMoveBy(Rise, RiseSeconds)
                .SetEase(Ease.InOutSine)
                .OnComplete(static state => ((Manager)state!).BobRoutine(), this);
        }
    }

    /// <summary>Starts the balloons' endless gentle drift around their places.</summary>
    public void BobRoutine()
    {
        BobMove = Scene.NewSequence().SetLoops(-1);
        BobMove.Join(Drift(TopLeft)).SetDelay(BobDelay);
        BobMove.Join(Drift(TopRight)).SetDelay(BobDelay);
        BobMove.Join(Drift(BottomLeft)).SetDelay(BobDelay);
        BobMove.Join(Drift(BottomRight));
    }

    public void BobRoutineKill() => BobMove.Kill();

    private const float BobDelay = 0.2f;

    private static Tween Drift(SceneObject balloon) =>
        balloon.Transform.ShakePosition(30f, 0.1f, 1f, 90f, snapping: false, fadeOut: true, ShakeRandomness.Full);

}
