using PlayLetters.Engine.Input;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Demo;

/// <summary>
/// Plays the game through real input only: it is the scene's input source and, frame by frame, puts a finger down
/// where a player would, on UI buttons found by name or on world points. Each mode's plan is a routine of frames;
/// a wait that lasts too long ends the demo with a note instead of hanging, and the first failure ends the plan.
/// </summary>
public sealed partial class DemoBot : IInputSource
{
    /// <summary>Scene seconds the bot waits for anything before it gives up.</summary>
    public const float Patience = 30f;

    private readonly TextWriter _output;
    private readonly List<Touch> _frameTouches = [];
    private readonly List<string> _modesWon = [];
    private IEnumerator<bool>? _plan;
    private IEnumerator<bool>? _interruption;
    private int _shots;

    public DemoBot(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        _output = output;
    }

    /// <summary>The scene being played; set on the first poll.</summary>
    public Scene Scene { get; private set; } = null!;

    public bool IsFinished { get; private set; }

    /// <summary>Set when a wait ran out of patience or a part saw something wrong.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the host keeps screenshots; without, <see cref="Shot"/> asks for nothing.</summary>
    public bool TakesShots { get; init; }

    /// <summary>The file name (without folder) of a screenshot of this frame; the host takes it and clears it.</summary>
    public string? PendingShot { get; set; }

    /// <summary>While set, a rating prompt is the plan's own business and is not answered "not now".</summary>
    public bool AnswersRatingItself { get; set; }

    /// <summary>Every mode of the table with a demo part that has no win yet; empty after a full run.</summary>
    public IReadOnlyList<string> ModesNotWon()
    {
        var missing = new List<string>();
        foreach (var row in Scene?.Services.Get<Flow.LevelManager>()?.Modes ?? [])
        {
            if (row.Demo is not null && !_modesWon.Contains(row.Name))
            {
                missing.Add(row.Name);
            }
        }

        return missing;
    }

    public void Poll(InputState input, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        _frameTouches.Clear();
        if (!IsFinished)
        {
            _interruption ??= !AnswersRatingItself && RatingPromptShows() ? DismissRating().GetEnumerator() : null;
            if (_interruption is not null)
            {
                if (!_interruption.MoveNext())
                {
                    _interruption = null;
                }
            }
            else
            {
                _plan ??= Plan();
                IsFinished = !_plan.MoveNext() || Failure is not null;
            }
        }

        foreach (var touch in _frameTouches)
        {
            input.AddTouch(touch);
        }
    }

    public void Say(string line) => _output.WriteLine(line);

    /// <summary><see cref="Say"/> as a step of a plan, in its place among the others.</summary>
    public IEnumerable<bool> SayStep(string line)
    {
        Say(line);
        yield return true;
    }

    /// <summary>A game of <paramref name="mode"/> was won: one line for it, and a picture of its end screen.</summary>
    public void Won(string mode)
    {
        _modesWon.Add(mode);
        Say("won " + mode);
        Shot(mode + "-won");
    }

    /// <summary>Ends the demo: the part saw something a player would call broken.</summary>
    public void Fail(string what)
    {
        if (Failure is null)
        {
            Failure = what;
            Say("demo stopped: " + what);
        }
    }

    /// <summary>Asks the host for a screenshot of this frame, numbered in the order taken.</summary>
    public void Shot(string label)
    {
        if (TakesShots)
        {
            _shots++;
            PendingShot = _shots.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-" + label + ".png";
        }
    }

    /// <summary>Waits a frame at a time until <paramref name="condition"/> holds; false when patience ran out.</summary>
    public IEnumerable<bool> WaitUntil(Func<bool> condition, string what)
    {
        double giveUp = Scene.Time.TotalTime + Patience;
        while (!condition())
        {
            if (Scene.Time.TotalTime > giveUp)
            {
                Fail("waited too long for " + what);
                yield break;
            }

            yield return true;
        }
    }

    public IEnumerable<bool> WaitSeconds(float seconds)
    {
        double end = Scene.Time.TotalTime + seconds;
        while (Scene.Time.TotalTime < end)
        {
            yield return true;
        }
    }

    /// <summary>Plays the steps one after another; stops at the first that failed.</summary>
    public IEnumerable<bool> Steps(params IEnumerable<bool>[] steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (var step in steps)
        {
            foreach (bool frame in step)
            {
                yield return frame;
            }

            if (Failure is not null)
            {
                yield break;
            }
        }
    }

    /// <summary>The rating prompt can open over any mode's win; a parent answers "not now" and play goes on.</summary>
    private bool RatingPromptShows() =>
        Scene.Services.Get<Flow.Model>() is { RateUsPanel: { ActiveSelf: true } panel }
        && panel.GetComponent<Rating.Rating>() is { ThePopUp.ActiveSelf: true };

    private IEnumerable<bool> DismissRating()
    {
        foreach (bool frame in WaitSeconds(0.6f))
        {
            yield return frame;
        }

        Say("rating prompt: not now");
        foreach (bool frame in Steps(Press(Scenes.RatingBuilder.NotNowButton), WaitSeconds(0.6f)))
        {
            yield return frame;
        }
    }

    /// <summary>Each mode's own demo part, in menu order, from the mode table the level manager holds; then the sticker
    /// book and the grown-ups' page.</summary>
    private IEnumerator<bool> Plan()
    {
        var modes = Scene.Services.Get<Flow.LevelManager>()?.Modes ?? [];
        foreach (var row in modes)
        {
            if (row.Demo is null)
            {
                continue;
            }

            foreach (bool frame in row.Demo(this))
            {
                yield return frame;
            }

            if (Failure is not null)
            {
                yield break;
            }
        }

        foreach (bool frame in new ProgressDemo(this).Play())
        {
            yield return frame;
        }
    }
}
