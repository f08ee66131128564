using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Soak;

/// <summary>
/// Random input the way a small child gives it, for soak runs: taps, drags of any length, long holds, two fingers
/// at once and bursts of frantic tapping, with pauses between. Now and then a press is aimed at a visible button or
/// a live collider, so the menu tiles, back buttons and balloons get hit as well as the sky; an aimed press at the
/// menu goes to the next mode's tile in turn, so every mode is played on every seed. Every draw comes from
/// the scene's random source, so a seed replays a soak exactly; nothing is allocated per frame.
/// </summary>
public sealed class Monkey : IInputSource
{
    private const int FingerCount = 2;

    private readonly MonkeyTargets _targets = new();
    private readonly List<(LevelManager Modes, RectTransform Tile)> _tiles = [];
    private readonly bool[] _active = new bool[FingerCount];
    private readonly Vector2[] _at = new Vector2[FingerCount];
    private readonly Vector2[] _from = new Vector2[FingerCount];
    private readonly Vector2[] _to = new Vector2[FingerCount];
    private readonly int[] _liftAt = new int[FingerCount];
    private readonly bool[] _cancel = new bool[FingerCount];
    private Scene? _scene;
    private MonkeyGesture _gesture = MonkeyGesture.Pause;
    private int _frame;
    private int _length;
    private int _burstLeft;
    private Vector2 _burstCentre;
    private bool _burstAimed;
    private int[] _visits = [];
    private SceneObject? _game;
    private double _gameSince;

    /// <summary>Seconds in one game after which the next aimed gesture slides home, so every mode gets its turn.</summary>
    public float GoHomeAfterSeconds { get; set; } = 25f;

    /// <summary>Chance that a gesture starts on a button or collider rather than anywhere.</summary>
    public float AimChance { get; set; } = 0.25f;

    /// <summary>Fingers put down so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Of <see cref="Presses"/>, those aimed at a button or collider (a burst on one counts whole).</summary>
    public int AimedPresses { get; private set; }

    /// <summary>When set, every touch sent is added here with its frame (for replay checks; this allocates).</summary>
    public List<(int Frame, Touch Touch)>? Recording { get; set; }

    public void Poll(InputState input, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(scene);
        if (_scene is null)
        {
            _scene = scene;
            _targets.Attach(scene);
            FindTiles(scene);
        }

        if (_frame > _length)
        {
            StartNext(scene);
        }

        var random = scene.Random;
        var max = new Vector2(Math.Max(0, scene.ScreenWidth - 1), Math.Max(0, scene.ScreenHeight - 1));
        for (int f = 0; f < FingerCount; f++)
        {
            if (_active[f])
            {
                StepFinger(input, scene, random, f, max);
            }
        }

        _frame++;
    }

    private void StepFinger(InputState input, Scene scene, SceneRandom random, int f, Vector2 max)
    {
        TouchPhase phase;
        if (_frame == 0)
        {
            _at[f] = Vector2.Clamp(_from[f], Vector2.Zero, max);
            phase = TouchPhase.Began;
        }
        else if (_frame < _liftAt[f])
        {
            var next = Vector2.Lerp(_from[f], _to[f], _frame / (float)_liftAt[f]);
            if (random.Chance(0.1f))
            {
                // A finger held on glass never stays quite still.
                next += random.InsideUnitCircle() * 3f;
            }

            next = Vector2.Clamp(next, Vector2.Zero, max);
            phase = next == _at[f] ? TouchPhase.Stationary : TouchPhase.Moved;
            _at[f] = next;
        }
        else
        {
            _at[f] = Vector2.Clamp(_to[f], Vector2.Zero, max);
            phase = _cancel[f] ? TouchPhase.Canceled : TouchPhase.Ended;
            _active[f] = false;
        }

        var touch = new Touch(f, _at[f], phase);
        input.AddTouch(touch);
        Recording?.Add((scene.Time.FrameCount, touch));
    }

    private void StartNext(Scene scene)
    {
        var random = scene.Random;
        _frame = 0;
        if (_gesture != MonkeyGesture.Pause)
        {
            _gesture = MonkeyGesture.Pause;
            _length = _burstLeft > 0 ? random.Range(1, 4) : PauseFrames(random);
            return;
        }

        if (_burstLeft > 0)
        {
            _burstLeft--;
            var near = _burstCentre + (random.InsideUnitCircle() * 30f);
            Press(0, near, near, random.Range(1, 4), _burstAimed, random);
            _gesture = MonkeyGesture.Burst;
            _length = _liftAt[0];
            return;
        }

        // A panel over the menu (settings, gate, rating) or over a long game is closed now and then, so play goes on.
        bool goHome = TimeToGoHome(scene);
        if ((goHome || AtMenu) && random.Chance(AimChance) && WayBack(scene) is { } resume)
        {
            _gesture = MonkeyGesture.Tap;
            Press(0, resume, resume, random.Range(1, 9), aimed: true, random);
            _length = _liftAt[0];
            return;
        }

        if (goHome && random.Chance(AimChance) && _targets.TryGetHomeSlide(out var handle, out var end))
        {
            _gesture = MonkeyGesture.Drag;
            Press(0, handle, end, random.Range(20, 40), aimed: true, random);
            _length = _liftAt[0];
            return;
        }

        float pick = random.Value;
        var from = Point(scene, random, out bool aimed);
        if (pick < 0.35f)
        {
            _gesture = MonkeyGesture.Tap;
            Press(0, from, from, random.Range(1, 9), aimed, random);
        }
        else if (pick < 0.55f)
        {
            _gesture = MonkeyGesture.Drag;
            var to = random.Chance(0.5f) ? RandomScreenPoint(scene, random) : from + (random.InsideUnitCircle() * random.Range(10f, 400f));
            Press(0, from, to, random.Range(4, 61), aimed, random);
        }
        else if (pick < 0.65f)
        {
            _gesture = MonkeyGesture.Hold;
            Press(0, from, from, random.Range(60, 241), aimed, random);
        }
        else if (pick < 0.77f)
        {
            _gesture = MonkeyGesture.TwoFingers;
            int length = random.Range(2, 41);
            Press(0, from, from + (random.InsideUnitCircle() * 80f), length, aimed, random);
            var second = Point(scene, random, out bool secondAimed);
            Press(1, second, second + (random.InsideUnitCircle() * 80f), random.Range(1, length + 1), secondAimed, random);
        }
        else
        {
            _gesture = MonkeyGesture.Burst;
            _burstLeft = random.Range(2, 12);
            _burstCentre = from;
            _burstAimed = aimed;
            Press(0, from, from, random.Range(1, 4), aimed, random);
        }

        _length = Math.Max(_liftAt[0], _active[1] ? _liftAt[1] : 0);
    }

    private void Press(int finger, Vector2 from, Vector2 to, int liftAt, bool aimed, SceneRandom random)
    {
        _active[finger] = true;
        _from[finger] = from;
        _to[finger] = to;
        _liftAt[finger] = liftAt;
        _cancel[finger] = random.Chance(0.03f);
        Presses++;
        AimedPresses += aimed ? 1 : 0;
    }

    /// <summary>Somewhere on the screen, or now and then on something that takes a press.</summary>
    private Vector2 Point(Scene scene, SceneRandom random, out bool aimed)
    {
        var target = Vector2.Zero;
        aimed = random.Chance(AimChance) && (TryNextTile(out target) || _targets.TryPick(scene, random, out target));
        return aimed ? target : RandomScreenPoint(scene, random);
    }

    /// <summary>The panels a long stay can end up behind, top-most first, each with the button that closes it, then
    /// the end screens' and case questions' ways back to the menu.</summary>
    private static readonly string[] WayBackButtons =
    [
        Scenes.ParentalGateBuilder.CloseButton,
        Scenes.RatingBuilder.NotNowButton,
        Scenes.RatingBuilder.CloseFeedbackButton,
        Scenes.SettingsBoxBuilder.CloseButton,
        Scenes.PausePanelBuilder.ResumeButton,
        Modes.Connect.RestartConnect.BackName,
        Modes.FindLetter.FindLetterRoot.BackButton,
        Modes.Shoot.RestartFloat.Back,
        Modes.FindLetter.FindLetterRoot.CaseBackButton,
    ];

    /// <summary>Where the button is that closes the top-most panel over the game (the gate, the rating prompt, the
    /// settings or the pause panel), so a long stay can still end; null when none is up.</summary>
    private static Vector2? WayBack(Scene scene)
    {
        foreach (string name in WayBackButtons)
        {
            if (UiQuery.Find(scene, name)?.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                return rect.ScreenRect.Center;
            }
        }

        return null;
    }

    private bool AtMenu => _tiles.Count > 0 && _tiles[0].Modes.CurrentRoot is null;

    private bool TimeToGoHome(Scene scene)
    {
        var root = _tiles.Count > 0 ? _tiles[0].Modes.CurrentRoot : null;
        if (root != _game)
        {
            _game = root;
            _gameSince = scene.Time.TotalTime;
            int level = _tiles.Count > 0 ? _tiles[0].Modes.CurrentLevel : 0;
            if (root is not null && level >= 1 && level <= _visits.Length)
            {
                _visits[level - 1]++;
            }
        }

        return root is not null && scene.Time.TotalTime - _gameSince > GoHomeAfterSeconds;
    }

    /// <summary>At the menu, the centre of the tile of the mode played least so far (the first in table order among
    /// equals), so every mode gets its turn on every seed.</summary>
    private bool TryNextTile(out Vector2 screen)
    {
        screen = default;
        if (_tiles.Count == 0 || _tiles[0].Modes.CurrentRoot is not null)
        {
            return false;
        }

        int least = 0;
        for (int i = 1; i < _tiles.Count && i < _visits.Length; i++)
        {
            if (_visits[i] < _visits[least])
            {
                least = i;
            }
        }

        var tile = _tiles[least].Tile;
        if (!tile.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        screen = tile.ScreenRect.Center;
        return true;
    }

    private void FindTiles(Scene scene)
    {
        if (scene.Services.Get<LevelManager>() is not { } levelManager)
        {
            return;
        }

        foreach (var row in levelManager.Modes)
        {
            if (UiQuery.Find(scene, row.Name)?.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                _tiles.Add((levelManager, rect));
            }
        }

        _visits = new int[_tiles.Count];
    }

    private static Vector2 RandomScreenPoint(Scene scene, SceneRandom random) =>
        new(random.Range(0f, Math.Max(0, scene.ScreenWidth - 1)), random.Range(0f, Math.Max(0, scene.ScreenHeight - 1)));

    /// <summary>Mostly short, sometimes long enough for a mode's animations to play out.</summary>
    private static int PauseFrames(SceneRandom random)
    {
        float pick = random.Value;
        return pick < 0.75f ? random.Range(2, 20) : pick < 0.97f ? random.Range(20, 90) : random.Range(90, 240);
    }
}
