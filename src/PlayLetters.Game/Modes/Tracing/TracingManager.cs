using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The Tracing game manager: shows the chosen letter hollow, hands its strokes to the input one by one, keeps
/// each finished stroke filled in ("FilledPath" and its number) and, after the last one, runs the end of the letter.
/// </summary>
public sealed partial class TracingManager : Component
{
    public const string FilledPathName = "FilledPath";

    /// <summary>The current letter's strokes, set at each stroke load.</summary>
    public List<Template> PathList { get; set; } = [];

    public LetterScriptable? CurrentLetter { get; set; }

    /// <summary>The instance of the current stroke's path; the guide arrow runs along it.</summary>
    public PathObject? CurrentPath { get; set; }

    public required LevelManager LevelManager { get; init; }

    /// <summary>The handle's input; the manager hands it each stroke.</summary>
    public required InputController Input { get; init; }

    /// <summary>The letter the child chose; the game traces it.</summary>
    public required TracingChoice Choice { get; init; }

    /// <summary>Shows the hollow letter.</summary>
    public SpriteRenderer LetterEmpty { get; set; } = null!;

    /// <summary>The fill object: the lane of the stroke being traced, copied solid when it is done.</summary>
    public SpriteRenderer LetterFill { get; set; } = null!;

    public SceneObject Confetti { get; set; } = null!;

    /// <summary>The guide arrow made at the start of every stroke.</summary>
    public Template Arrow { get; set; } = null!;

    public SceneObject? CurrentGuide { get; set; }

    public SceneObject EndCanvas { get; set; } = null!;

    /// <summary>Parent of the stroke paths, the guide arrows and the finished strokes.</summary>
    public SceneObject GameContainer { get; set; } = null!;

    public SceneObject PauseCanvas { get; set; } = null!;

    /// <summary>The end panel's content; it grows to full size at the end of the letter.</summary>
    public SceneObject EndContainer { get; set; } = null!;

    /// <summary>The last finished stroke.</summary>
    public SceneObject? FilledPath { get; set; }

    /// <summary>Given to each finished stroke, so it shows its fill picture solid.</summary>
    public Material DefaultSpriteMat { get; set; } = null!;

    /// <summary>Index of the stroke being traced.</summary>
    public int CurrentStep { get; set; }

    /// <summary>A stroke has just been loaded and the handle still has to be put on it.</summary>
    public bool FinishedLoadingPath { get; set; }

    /// <summary>Set by the input when a stroke completes.</summary>
    public bool StepIncremented { get; set; }

    /// <summary>The drawn line being fed, as the line generator keeps it.</summary>
    public DrawLine? ActiveLine => Lines.ActiveLine;

    public LineGenerator Lines { get; set; } = null!;

    public AudioSource? SuccessAudio { get; set; }

    /// <summary>The handle; it goes once the letter is finished.</summary>
    public SceneObject Handle { get; set; } = null!;

    /// <summary>The letter is finished and the end panel shows.</summary>
    public bool IsDone { get; private set; }

    protected override void OnCreate()
    {
        this.Required(LetterEmpty, nameof(LetterEmpty));
        this.Required(LetterFill, nameof(LetterFill));
        this.Required(Arrow, nameof(Arrow));
        this.Required(GameContainer, nameof(GameContainer));
        this.Required(Lines, nameof(Lines));
        LevelManager.CurrentManager = SceneObject;
        CurrentLetter = Choice.Letter ?? throw new InvalidOperationException("no letter was chosen to trace");
        LetterEmpty.Sprite = CurrentLetter.EmptyLetter;
        CurrentStep = 0;
        FinishedLoadingPath = false;
        StepIncremented = false;
        LoadLetter(0);
        AudioManager.Of(Scene)?.PlayLetter(CurrentLetter.Name.ToUpperInvariant());
        LevelManager.PlayPointing();
    }

    protected override void OnFrame()
    {
        // A game that was just left or restarted runs this one last frame; it must not touch the new one.
        if (SceneObject.IsMarkedForRemoval)
        {
            return;
        }

        var input = Input;
        if (input.PathIsComplete)
        {
            if (StepIncremented)
            {
                StepIncremented = false;
                CurrentStep++;
            }

            Lines.RemoveActiveLine();
            Freeze();
            CurrentGuide?.Remove();
            CurrentGuide = null;
            if (CurrentStep > PathList.Count - 1)
            {
                FinishLetter();
            }
            else
            {
                LoadLetter(CurrentStep);
            }

            input.PathIsComplete = false;
        }

        if (FinishedLoadingPath)
        {
            input.CalibratePositionForNewPath();
            FinishedLoadingPath = false;
        }

        SayNameWhenDue();
    }

    /// <summary>Stroke <paramref name="step"/> of the current letter: its lane, its path and its guide arrow.</summary>
    private void LoadLetter(int step)
    {
        var letter = CurrentLetter!;
        LetterFill.Sprite = letter.FillLetter[step];
        LetterFill.Material?.SetTexture(0, letter.MainTex[step]);
        PathList = letter.LinePaths;
        CurrentPath = Scene.Instantiate(PathList[step], GameContainer).GetComponent<PathObject>()
            ?? throw new InvalidOperationException($"'{letter.Name}' stroke {step + 1} has no path");
        Input.CurrentPath = CurrentPath;

        Lines.LineColor = TracingColors.Stroke(step);
        LoadArrowGuide();
        FinishedLoadingPath = true;
    }

    private void LoadArrowGuide()
    {
        var path = CurrentPath!;
        CurrentGuide = Scene.Instantiate(Arrow, GameContainer, path.VertexPath.GetVertex(0));
        if (CurrentGuide.GetComponent<DottedArrowTranslate>() is { } guide)
        {
            guide.Path = path;
        }
    }

    /// <summary>The fill as it stands now, kept under the game container and shown solid.</summary>
    private void Freeze()
    {
        var copy = Scene.Instantiate(LetterFill.SceneObject, GameContainer);
        copy.Name = FilledPathName + CurrentStep.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (copy.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Material = DefaultSpriteMat;
            renderer.SortingOrder = TracingLayout.FrozenOrder;
        }

        FilledPath = copy;
    }
}
