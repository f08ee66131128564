using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The FindLetter game manager, on the game container (child 0 of the mode root). Its creation builds one game in
/// the case the child chose: four balloons rise, one letter is named, the child taps until the right balloon is
/// found, then the end display runs. A new game always comes with a new manager.
/// </summary>
public sealed partial class Manager : Component
{
    public const int BalloonCount = 4;

    public LevelManager _levelManager = null!;

    /// <summary>The letter to find; its name, in upper case, is the letter.</summary>
    public Sprite? _chosenLetter;

    /// <summary>The letters on the balloons, in creation order; the balloons fill it.</summary>
    public List<Sprite> chosenOptions = [];

    public bool _isDone;

    public Template _balloon = null!;

    /// <summary>Declared beside <see cref="_balloon"/>; nothing reads it.</summary>
    public Template? _initialBalloon;

    /// <summary>The word panel's container; the word panel sits on child 0 of its child 0.</summary>
    public SceneObject? _panel;

    public SceneObject _instanceContainer = null!;

    /// <summary>Top left.</summary>
    public SceneObject go = null!;

    /// <summary>Bottom right.</summary>
    public SceneObject go4 = null!;

    /// <summary>Top right.</summary>
    public SceneObject go2 = null!;

    /// <summary>Bottom left.</summary>
    public SceneObject go3 = null!;

    /// <summary>A canvas of the playing screen; hidden at the win.</summary>
    public Canvas _canvas = null!;

    /// <summary>The balloons in play (every object tagged "Selectable").</summary>
    public SceneObject[] _Selectables = [];

    /// <summary>The end panel's buttons.</summary>
    public SceneObject[]? _restart = [];

    public SceneObject _restartContainer = null!;

    public SceneObject _pauseCanvas = null!;

    /// <summary>Cleared after a wrong answer; nothing reads it.</summary>
    public bool isSelected;

    /// <summary>The colours still free for balloons; each balloon takes one.</summary>
    public List<Color> _balloonColors =
    [
        new(1f, 1f, 1f, 1f),
        new(1f, 0.9215686f, 0.0156863f, 1f),
        new(0f, 0f, 1f, 1f),
        new(1f, 0f, 1f, 1f),
        new(0f, 1f, 1f, 1f),
    ];

    /// <summary>The alphabet in play, picked at creation from the two below.</summary>
    public Sprite[] AlphabetList = [];

    public Sprite[] upperPublicAlphabet = [];

    public Sprite[] lowerPublicAlphabet = [];

    public bool? isUpper;

    /// <summary>The completion sound of the win.</summary>
    public AudioSource _completeSource = null!;

    public AudioSource? _popSource;

    public AudioSource? _wordSource;

    public AudioSource? _letterSource;

    public List<AudioClip> letterList = [];

    public List<AudioClip> wordList = [];

    /// <summary>The balloons' endless drift, made when the rise ends.</summary>
    public Sequence bobMove;

    public UiImage? startBackground;

    /// <summary>Darkening background of the end screen.</summary>
    public UiImage endBackground = null!;

    public bool wordWasSaid;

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

    public List<Color> BalloonColors => _balloonColors;

    protected override void OnCreate()
    {
        // First, so every balloon made during the layout reaches this manager.
        _levelManager = Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        _levelManager.currentManager = SceneObject;

        isUpper = _levelManager.isUpper;
        AlphabetList = isUpper == false ? lowerPublicAlphabet : upperPublicAlphabet;
        _restartContainer.SetActive(true);
        Grid();
        ChooseLetter();
        MoveBalloons();
        _panel?.SetActive(false);
    }

    private void Grid()
    {
        go = Scene.Instantiate(_balloon, StartPositions[0], Quaternion.Identity, _instanceContainer);
        go2 = Scene.Instantiate(_balloon, StartPositions[1], Quaternion.Identity, _instanceContainer);
        go3 = Scene.Instantiate(_balloon, StartPositions[2], Quaternion.Identity, _instanceContainer);
        go4 = Scene.Instantiate(_balloon, StartPositions[3], Quaternion.Identity, _instanceContainer);
        TakeSelectables();
    }

    public void ChooseLetter()
    {
        _chosenLetter = chosenOptions[Scene.Random.Range(0, chosenOptions.Count)];
        _levelManager.chosenLetter = _chosenLetter;
        if (GamePreferences.SoundIsOn(Scene))
        {
            AudioManager.instance?.PlayLetter(_chosenLetter.Name.ToUpperInvariant());
        }
    }

    public void MoveBalloons()
    {
        foreach (var balloon in _Selectables)
        {
            balloon.Transform.BlendMoveBy(Rise, RiseSeconds)
                .SetEase(Ease.InOutSine)
                .OnComplete(static state => ((Manager)state!).BobRoutine(), this);
        }
    }

    /// <summary>Starts the balloons' endless gentle drift around their places.</summary>
    public void BobRoutine()
    {
        bobMove = Scene.NewSequence().SetLoops(-1);
        bobMove.Join(Drift(go)).SetDelay(BobDelay);
        bobMove.Join(Drift(go2)).SetDelay(BobDelay);
        bobMove.Join(Drift(go3)).SetDelay(BobDelay);
        bobMove.Join(Drift(go4));
    }

    public void BobRoutineKill() => bobMove.Kill();

    private const float BobDelay = 0.2f;

    private static Tween Drift(SceneObject balloon) =>
        balloon.Transform.ShakePosition(30f, 0.1f, 1f, 90f, snapping: false, fadeOut: true, ShakeRandomness.Full);

    /// <summary>Stops the finished game before its root is removed or replaced: every tween ends, the word panel goes.</summary>
    public void ManagerAnnihilation()
    {
        Scene.KillAllTweens();
        _panel?.Remove();
        _panel = null;
        _restart = null;
    }
}
