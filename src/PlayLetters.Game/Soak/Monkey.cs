using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Soak;

/// <summary>
/// Random input the way a small child gives it, for soak runs: taps, drags of any length, long holds, two fingers
/// at once and bursts of frantic tapping, with pauses between, now and then the back key or a new window size, and often a
/// window turned between landscape and portrait when a new screen shows (an end screen, a panel).
/// Now and then a press is aimed at a visible button or a live collider, so the menu tiles, back buttons and
/// balloons get hit as well as the sky; an aimed press at the menu goes to the tile of the mode entered least, and
/// a long stay ends through the panel's close button or the slide home, so every mode is played on every seed; now and
/// then the sticker book is opened, and a grown-up passes the gate to the grown-ups' page.
/// Every draw comes from the scene's random source, so a seed replays a soak exactly; nothing is allocated per frame.
/// </summary>
public sealed class Monkey : IInputSource
{
    /// <summary>The shortest side a resize gives the window, in pixels.</summary>
    public const int MinResizeSide = 400;

    /// <summary>The longest side a resize gives the window, in pixels.</summary>
    public const int MaxResizeSide = 1280;

    private const int FingerCount = 2;

    private readonly MonkeyTargets _targets = new();
    private readonly MonkeyRoute _route = new();
    private readonly MonkeyVisits _visits = new();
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
    private bool _backDue;
    private int _screenShown = -1;

    /// <summary>Seconds in one game after which the next aimed gesture slides home, so every mode gets its turn.</summary>
    public float GoHomeAfterSeconds { get; set; } = 25f;

    /// <summary>Seconds at the menu (or a panel over it) after which the next aimed gesture closes the panel or starts
    /// the mode entered least.</summary>
    public float LeaveMenuAfterSeconds { get; set; } = 8f;

    /// <summary>Once a stay is long, the chance that a gesture goes for the way out (a panel's close button, the slide
    /// home, the tile of the mode entered least) rather than playing on.</summary>
    public float WayOutChance { get; set; } = 0.5f;

    /// <summary>Chance that a gesture starts with the back key (Escape), which pauses a game.</summary>
    public float BackKeyChance { get; set; } = 0.02f;

    /// <summary>Chance that a gesture starts with the window taking a new random size.</summary>
    public float ResizeChance { get; set; } = 0.01f;

    /// <summary>Chance that the first gesture on a new screen (an end screen, a panel, a game, the menu) starts with the
    /// window turned between landscape and portrait.</summary>
    public float TurnOnNewScreenChance { get; set; } = 0.5f;

    /// <summary>Asks the host for a new window size; the scene's screen size follows on the host's next frame. Without
    /// one (headless) the monkey sets the scene's screen size itself, as a host does on a resize.</summary>
    public Action<int, int>? Resize { get; set; }

    /// <summary>Back key presses sent so far.</summary>
    public int BackPresses { get; private set; }

    /// <summary>Window resizes asked for so far.</summary>
    public int Resizes { get; private set; }

    /// <summary>Of <see cref="Resizes"/>, turns between landscape and portrait on a screen just shown.</summary>
    public int Turns { get; private set; }

    /// <summary>Trips to the sticker book and the grown-ups' page (see <see cref="MonkeyVisits"/>).</summary>
    public int BookVisits => _visits.BookVisits;

    public int GrownUpsVisits => _visits.GrownUpsVisits;

    /// <summary>Seconds between trips to the sticker book, and to the grown-ups' page.</summary>
    public float BookEverySeconds { get => _visits.BookEverySeconds; set => _visits.BookEverySeconds = value; }

    public float GrownUpsEverySeconds { get => _visits.GrownUpsEverySeconds; set => _visits.GrownUpsEverySeconds = value; }

    /// <summary>Times the mode at <paramref name="index"/> of the table was entered.</summary>
    public int Entered(int index) => _route.Entered(index);

    /// <summary>Chance that a gesture starts on a button or collider rather than anywhere.</summary>
    public float AimChance { get; set; } = 0.25f;

    /// <summary>The same at the menu, where an aimed press starts the mode entered least: higher, so random taps on
    /// the tiles do not keep starting the same few modes.</summary>
    public float MenuAimChance { get; set; } = 0.6f;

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
            _route.Attach(scene);
        }

        if (_frame > _length)
        {
            StartNext(scene);
        }

        if (_backDue)
        {
            _backDue = false;
            input.PressBack();
            BackPresses++;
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

        _route.Update(scene);
        if (_visits.TryNext(scene, _route.AtMenu, out var visit))
        {
            _gesture = MonkeyGesture.Tap;
            Press(0, visit, visit, random.Range(2, 6), aimed: true, random);
            _length = _liftAt[0];
            return;
        }

        bool longStay = _route.LongStay(scene, GoHomeAfterSeconds, LeaveMenuAfterSeconds);
        if (longStay && random.Chance(WayOutChance) && MonkeyRoute.WayBack(scene) is { } resume)
        {
            _gesture = MonkeyGesture.Tap;
            Press(0, resume, resume, random.Range(1, 9), aimed: true, random);
            _length = _liftAt[0];
            return;
        }

        if (longStay && !_route.AtMenu && random.Chance(WayOutChance) && _targets.TryGetHomeSlide(out var handle, out var end))
        {
            _gesture = MonkeyGesture.Drag;
            Press(0, handle, end, random.Range(20, 40), aimed: true, random);
            _length = _liftAt[0];
            return;
        }

        if (longStay && !_route.AtMenu && random.Chance(WayOutChance) && _targets.TryGetBackButton(scene, out var back))
        {
            _gesture = MonkeyGesture.Tap;
            Press(0, back, back, random.Range(1, 9), aimed: true, random);
            _length = _liftAt[0];
            return;
        }

        if (longStay && random.Chance(WayOutChance) && _route.TryLeastEnteredTile(out var tile))
        {
            _gesture = MonkeyGesture.Tap;
            Press(0, tile, tile, random.Range(1, 9), aimed: true, random);
            _length = _liftAt[0];
            return;
        }

        _backDue = random.Chance(BackKeyChance);
        int shown = _route.ScreenShown(scene, _targets.TryGetHomeSlide(out _, out _));
        bool newScreen = shown != _screenShown && _screenShown >= 0;
        _screenShown = shown;
        if (newScreen && random.Chance(TurnOnNewScreenChance))
        {
            Turn(scene, random);
        }
        else if (random.Chance(ResizeChance))
        {
            NewSize(scene, random);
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
        float chance = _route.AtMenu && AimChance > 0f ? MathF.Max(AimChance, MenuAimChance) : AimChance;
        aimed = random.Chance(chance) && (_route.TryLeastEnteredTile(out target) || _targets.TryPick(scene, random, out target));
        return aimed ? target : RandomScreenPoint(scene, random);
    }

    /// <summary>A random window size, landscape or portrait, from a small phone's to a large window's.</summary>
    private void NewSize(Scene scene, SceneRandom random)
    {
        int width = random.Range(MinResizeSide, MaxResizeSide + 1);
        int height = random.Range(MinResizeSide, MaxResizeSide + 1);
        SetSize(scene, width, height);
    }

    private void SetSize(Scene scene, int width, int height)
    {
        Resizes++;
        if (Resize is { } resize)
        {
            resize(width, height);
            return;
        }

        scene.ScreenWidth = width;
        scene.ScreenHeight = height;
    }

    /// <summary>The window turned: a random size of the other shape, portrait after landscape and back.</summary>
    private void Turn(Scene scene, SceneRandom random)
    {
        int longSide = random.Range(MinResizeSide + 100, MaxResizeSide + 1);
        int shortSide = random.Range(MinResizeSide, longSide - 50);
        bool portrait = scene.ScreenHeight > scene.ScreenWidth;
        Turns++;
        SetSize(scene, portrait ? longSide : shortSide, portrait ? shortSide : longSide);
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
