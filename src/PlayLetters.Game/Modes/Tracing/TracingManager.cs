using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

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
    public required SpriteRenderer LetterEmpty { get; set; }

    /// <summary>The fill object: the lane of the stroke being traced, copied solid when it is done.</summary>
    public required SpriteRenderer LetterFill { get; set; }

    public required SceneObject Confetti { get; set; }

    /// <summary>The guide arrow made at the start of every stroke.</summary>
    public required Template Arrow { get; set; }

    public SceneObject? CurrentGuide { get; set; }

    /// <summary>The end screen, shown at the end of the letter.</summary>
    public required EndScreen End { get; init; }

    public SceneObject EndCanvas => End.Canvas;

    /// <summary>Fits the letter into the window; at the end it keeps the letter above the end screen's buttons.</summary>
    public TracingFit? Fit { get; set; }

    /// <summary>Parent of the stroke paths, the guide arrows and the finished strokes.</summary>
    public required SceneObject GameContainer { get; set; }

    public required SceneObject PauseCanvas { get; set; }

    /// <summary>The last finished stroke.</summary>
    public SceneObject? FilledPath { get; set; }

    /// <summary>Given to each finished stroke, so it shows its fill picture solid.</summary>
    public required Material DefaultSpriteMat { get; set; }

    /// <summary>Index of the stroke being traced.</summary>
    public int CurrentStep { get; set; }

    /// <summary>A stroke has just been loaded and the handle still has to be put on it.</summary>
    public bool FinishedLoadingPath { get; set; }

    /// <summary>Set by the input when a stroke completes.</summary>
    public bool StepIncremented { get; set; }

    /// <summary>The drawn line being fed, as the line generator keeps it.</summary>
    public DrawLine? ActiveLine => Lines.ActiveLine;

    public required LineGenerator Lines { get; set; }

    public AudioSource? SuccessAudio { get; set; }

    /// <summary>The handle; it goes once the letter is finished.</summary>
    public required SceneObject Handle { get; set; }

    /// <summary>The letter is finished and the end panel shows.</summary>
    public bool IsDone { get; private set; }

    protected override void OnCreate()
    {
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
