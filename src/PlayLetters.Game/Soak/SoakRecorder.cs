using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Soak;

/// <summary>
/// Watches a soak: each frame, before anything else of the frame runs, it counts what the previous frame left
/// live (objects, tweens, routines, tagged objects, objects a mode made outside its root). No "Element" root live
/// means the menu is showing. The menu's own tweens (its bobbing title and tiles) are not counted: they start a
/// moment after the menu first shows and run for ever, so they would read as a leak of the first game.
/// </summary>
public sealed class SoakRecorder : ISceneSystem
{
    /// <summary>The tags counted, the mode root's first.</summary>
    public static readonly string[] Tags = [GameTags.Element, GameTags.Selectable, GameTags.Selected, GameTags.DrawLine];

    private readonly List<SceneObject> _found = [];
    private readonly SoakMeasure _objects = new("objects");
    private readonly SoakMeasure _tweens = new("tweens");
    private readonly SoakMeasure _routines = new("routines");
    private readonly SoakMeasure _modeObjects = new("mode objects");
    private readonly SoakMeasure[] _tagged;
    private int[] _modeFrames = [];
    private int _bookFrames;
    private int _grownUpsFrames;
    private bool _atMenu;
    private int _errorsSeen;

    public SoakRecorder()
    {
        _tagged = new SoakMeasure[Tags.Length];
        for (int i = 0; i < Tags.Length; i++)
        {
            _tagged[i] = new SoakMeasure("tag " + Tags[i]);
        }
    }

    public int Frames { get; private set; }

    /// <summary>Stays at the menu, the first one included.</summary>
    public int MenuVisits { get; private set; }

    public ErrorEntry? FirstError { get; private set; }

    public int FirstErrorFrame { get; private set; } = -1;

    public void Run(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Frames++;
        Sample(scene, scene.Time.FrameCount - 1);
    }

    /// <summary>The figures up to now, with one last look at the scene as it stands.</summary>
    public SoakReport Report(Scene scene, Monkey? monkey)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Sample(scene, scene.Time.FrameCount);
        var tagged = new SoakFigures[_tagged.Length];
        for (int i = 0; i < _tagged.Length; i++)
        {
            tagged[i] = _tagged[i].Figures();
        }

        return new SoakReport
        {
            Seed = scene.Random.Seed,
            Frames = Frames,
            Seconds = scene.Time.TotalTime,
            Errors = scene.Errors.ErrorCount,
            FirstError = FirstError is { } e ? $"frame {FirstErrorFrame}: {e.Source} {e.Step}: {e.Message}" : null,
            MenuVisits = MenuVisits,
            Presses = monkey?.Presses ?? 0,
            AimedPresses = monkey?.AimedPresses ?? 0,
            Objects = _objects.Figures(),
            Tweens = _tweens.Figures(),
            Routines = _routines.Figures(),
            ModeObjects = _modeObjects.Figures(),
            BackPresses = monkey?.BackPresses ?? 0,
            Resizes = monkey?.Resizes ?? 0,
            Turns = monkey?.Turns ?? 0,
            Tagged = tagged,
            ModeFrames = ModeFrames(scene),
            BookFrames = _bookFrames,
            GrownUpsFrames = _grownUpsFrames,
            BookVisits = monkey?.BookVisits ?? 0,
            GrownUpsVisits = monkey?.GrownUpsVisits ?? 0,
        };
    }

    /// <param name="lastFrame">The frame whose end state this is.</param>
    private void Sample(Scene scene, int lastFrame)
    {
        NoteErrors(scene, lastFrame);
        int roots = scene.FindAllWithTag(Tags[0], _found);
        bool atMenu = roots == 0;
        if (atMenu && !_atMenu)
        {
            MenuVisits++;
        }
        else if (!atMenu && _atMenu)
        {
            EndMenuVisit();
        }

        _atMenu = atMenu;
        _objects.Sample(scene.ObjectCount, atMenu);
        // The menu's own decorations bob, walk and blink for ever; they are the menu's, not something left behind.
        var levels = scene.Services.Get<LevelManager>();
        var tweens = TweenRunner.Of(scene);
        var menu = levels?.MenuCanvas?.SceneObject;
        _tweens.Sample(tweens.ActiveCount - (menu is null ? 0 : tweens.CountTweensOf(menu)), atMenu);
        _modeObjects.Sample(levels?.ModeObjectCount ?? 0, atMenu);
        _routines.Sample(scene.Routines.LiveCount - (menu is null ? 0 : scene.Routines.CountUnder(menu)), atMenu);
        _tagged[0].Sample(roots, atMenu);
        for (int i = 1; i < Tags.Length; i++)
        {
            _tagged[i].Sample(scene.FindAllWithTag(Tags[i], _found), atMenu);
        }

        _found.Clear();
        CountModeFrame(scene);
        _bookFrames += scene.Services.Get<StickerBook.StickerBookPage>() is { IsOpen: true } ? 1 : 0;
        _grownUpsFrames += scene.Services.Get<GrownUps.GrownUpsPage>() is { IsOpen: true } ? 1 : 0;
    }

    /// <summary>Frames by <see cref="LevelManager.CurrentLevel"/>; the table is read once, on the first frame.</summary>
    private void CountModeFrame(Scene scene)
    {
        if (scene.Services.Get<LevelManager>() is not { } levelManager)
        {
            return;
        }

        if (_modeFrames.Length != levelManager.Modes.Count + 1)
        {
            _modeFrames = new int[levelManager.Modes.Count + 1];
        }

        int level = levelManager.CurrentRoot is null ? 0 : levelManager.CurrentLevel;
        if (level >= 0 && level < _modeFrames.Length)
        {
            _modeFrames[level]++;
        }
    }

    private SoakModeFrames[] ModeFrames(Scene scene)
    {
        var levelManager = scene.Services.Get<LevelManager>();
        if (levelManager is null || _modeFrames.Length == 0)
        {
            return [];
        }

        var frames = new SoakModeFrames[levelManager.Modes.Count];
        for (int i = 0; i < frames.Length; i++)
        {
            var row = levelManager.Modes[i];
            bool built = levelManager.GameModes.Length > i && levelManager.GameModes[i].RootTemplate is not Modes.PlaceholderModeRoot;
            frames[i] = new SoakModeFrames(row.Name, _modeFrames[row.Number], built);
        }

        return frames;
    }

    private void EndMenuVisit()
    {
        _objects.EndMenuVisit();
        _tweens.EndMenuVisit();
        _routines.EndMenuVisit();
        _modeObjects.EndMenuVisit();
        for (int i = 0; i < _tagged.Length; i++)
        {
            _tagged[i].EndMenuVisit();
        }
    }

    private void NoteErrors(Scene scene, int lastFrame)
    {
        int count = scene.Errors.ErrorCount;
        if (count == _errorsSeen)
        {
            return;
        }

        if (FirstError is null)
        {
            foreach (var entry in scene.Errors.Entries)
            {
                if (!entry.IsWarning)
                {
                    FirstError = entry;
                    break;
                }
            }

            FirstErrorFrame = lastFrame;
        }

        _errorsSeen = count;
    }
}
