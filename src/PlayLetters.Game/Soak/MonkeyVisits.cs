using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.GrownUps;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.StickerBook;

namespace PlayLetters.Game.Soak;

/// <summary>
/// Now and then, at the menu with no panel open, the soak opens the sticker book as a child does, and a grown-up
/// comes by to open the grown-ups' page: Settings, its grown-ups button, and the gate's number typed on the keypad.
/// Random presses alone would not get through the gate (that is its point). A visit whose next button does not show
/// within a few tries is given up. Nothing here allocates after the first visit.
/// </summary>
internal sealed class MonkeyVisits
{
    /// <summary>Stands for the gate's number in a plan: it becomes the number's digit keys once the gate shows.</summary>
    private const string GateNumber = "(gate)";

    private const int MaxTries = 12;

    private static readonly string[] DigitNames = [.. Enumerable.Range(0, 10).Select(ParentalGateBuilder.DigitName)];

    private static readonly string[] BookPlan = [StickerBookBuilder.OpenButton];

    private static readonly string[] GrownUpsPlan = ["Settings", GrownUpsPageBuilder.SettingsButton, GateNumber];

    private readonly string[] _steps = new string[ParentalGate.Digits + 4];
    private int _count;
    private int _next;
    private int _tries;
    private double _bookDue = double.NaN;
    private double _pageDue = double.NaN;

    public float BookEverySeconds { get; set; } = 45f;

    public float GrownUpsEverySeconds { get; set; } = 100f;

    /// <summary>Visits begun (the soak's figures count the frames the book and the page then showed).</summary>
    public int BookVisits { get; private set; }

    public int GrownUpsVisits { get; private set; }

    /// <summary>The press to make now for a visit under way or due, at a screen point; false when there is none.</summary>
    public bool TryNext(Scene scene, bool atMenu, out Vector2 at)
    {
        at = default;
        double now = scene.Time.TotalTime;
        if (double.IsNaN(_bookDue))
        {
            _bookDue = now + BookEverySeconds;
            _pageDue = now + GrownUpsEverySeconds;
        }

        if (_next >= _count && atMenu && MonkeyRoute.WayBack(scene) is null && !BookIsOpen(scene))
        {
            if (now >= _pageDue)
            {
                _pageDue = now + GrownUpsEverySeconds;
                GrownUpsVisits++;
                Plan(GrownUpsPlan);
            }
            else if (now >= _bookDue)
            {
                _bookDue = now + BookEverySeconds;
                BookVisits++;
                Plan(BookPlan);
            }
        }

        // A press while the screen transition plays reaches nothing; the visit waits for it.
        if (_next < _count && scene.Services.Get<Flow.LevelManager>() is { } levels && Flow.TransitionVeil.IsUp(levels))
        {
            return false;
        }

        while (_next < _count)
        {
            if (_steps[_next] == GateNumber && !TypeGateNumber(scene))
            {
                return GiveUpOrWait();
            }

            if (Centre(scene, _steps[_next]) is { } centre)
            {
                _next++;
                _tries = 0;
                at = centre;
                return true;
            }

            return GiveUpOrWait();
        }

        return false;
    }

    private void Plan(string[] steps)
    {
        steps.CopyTo(_steps, 0);
        _count = steps.Length;
        _next = 0;
        _tries = 0;
    }

    /// <summary>Puts the digit keys of the gate's number in place of the marker, once the gate asks for the page.</summary>
    private bool TypeGateNumber(Scene scene)
    {
        if (scene.Services.Get<ParentalGate>() is not { Pending: GrownUpsPage.GateName, Answer: > 0 } gate)
        {
            return false;
        }

        _count = _next;
        int number = gate.Answer;
        for (int d = ParentalGate.Digits - 1; d >= 0; d--)
        {
            _steps[_count + d] = DigitNames[number % 10];
            number /= 10;
        }

        _count += ParentalGate.Digits;
        return true;
    }

    private bool GiveUpOrWait()
    {
        if (++_tries > MaxTries)
        {
            _next = _count;
        }

        return false;
    }

    private static bool BookIsOpen(Scene scene) => scene.Services.Get<StickerBookPage>() is { IsOpen: true };

    /// <summary>The centre of the button named <paramref name="name"/> while it shows and takes a press.</summary>
    private static Vector2? Centre(Scene scene, string name) =>
        UiQuery.Find(scene, name) is { IsActiveAndEnabled: true, Interactable: true } button
        && button.SceneObject.GetComponent<RectTransform>() is { ScreenRect: { Width: >= 2f, Height: >= 2f } rect }
            ? rect.Center
            : null;
}
