using System.Globalization;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Rating;

/// <summary>
/// The one gate before anything leaves the game for the web: a four-digit number written out in words, which a
/// grown-up types in a few seconds and a child who cannot read yet cannot find. No digit repeats in a number and the
/// next number never starts with the same key, so holding or hammering one key never gets through; after
/// <see cref="TriesBeforeRest"/> wrong answers in a row the keypad rests, longer after every further wrong answer,
/// so random presses get only a handful of tries in ten minutes (each one chance in 10,000). Only a right answer
/// hands the address to the URL opener; closing the gate opens nothing and keeps the rest. The grown-ups' page of the
/// game itself waits behind the same gate.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string Prompt = "Grown-ups, please type:";

    public const string RestMessage = "Too many wrong answers.\nPlease try again later.";

    /// <summary>Digits of every number asked.</summary>
    public const int Digits = 4;

    /// <summary>Wrong answers in a row the keypad takes before it rests.</summary>
    public const int TriesBeforeRest = 3;

    /// <summary>The first rest; each further wrong answer before a right one doubles it.</summary>
    public const float FirstRestSeconds = 60f;

    /// <summary>The longest rest.</summary>
    public const float LongestRestSeconds = 15f * 60f;

    /// <summary>The gate's own panel (this object's canvas content), shown while an address waits.</summary>
    public required SceneObject Panel { get; set; }

    public required UiText QuestionText { get; set; }

    /// <summary>The digits entered so far.</summary>
    public required UiText AnswerText { get; set; }

    /// <summary>The address waiting for a grown-up; null while the gate is closed.</summary>
    public string? Pending { get; private set; }

    /// <summary>The number asked now; 0 while the keypad rests.</summary>
    public int Answer { get; private set; }

    public int Opened { get; private set; }

    /// <summary>Wrong answers since the last right one.</summary>
    public int WrongInARow { get; private set; }

    /// <summary>Answers given in full so far, right or wrong.</summary>
    public int Tries { get; private set; }

    public bool IsResting => Scene.Time.TotalTime < _restUntil;

    private string _entered = string.Empty;
    private Action? _passed;
    private int _lastAsked;
    private double _restUntil = double.NegativeInfinity;

    protected override void OnCreate()
    {
        Scene.Services.Set(this);
        Panel.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Pending is not null && Answer == 0 && !IsResting)
        {
            NewNumber();
        }
    }

    /// <summary>Shows the gate for <paramref name="address"/>; the address opens only once the number is typed.</summary>
    public void Ask(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        Pending = address;
        _passed = null;
        if (IsResting)
        {
            ShowRest();
        }
        else
        {
            NewNumber();
        }

        Panel.SetActive(true);
    }

    /// <summary>Shows the gate before a grown-ups' screen of the game itself (<paramref name="what"/> names it, as
    /// <see cref="Pending"/>): <paramref name="passed"/> runs only once the number is typed, and nothing opens outside.</summary>
    public void Ask(string what, Action passed)
    {
        ArgumentNullException.ThrowIfNull(passed);
        Ask(what);
        _passed = passed;
    }

    public void Digit(int digit)
    {
        if (Pending is null || Answer == 0 || IsResting || digit is < 0 or > 9)
        {
            return;
        }

        _entered += (char)('0' + digit);
        AnswerText.Text = _entered;
        if (_entered.Length < Digits)
        {
            return;
        }

        Tries++;
        if (_entered == Answer.ToString(CultureInfo.InvariantCulture))
        {
            WrongInARow = 0;
            string address = Pending;
            var passed = _passed;
            Close();
            if (passed is not null)
            {
                passed();
            }
            else if (Scene.Services.Get<IUrlOpener>() is { } opener && opener.Open(address))
            {
                Opened++;
            }

            return;
        }

        WrongInARow++;
        if (WrongInARow >= TriesBeforeRest)
        {
            double rest = Math.Min(LongestRestSeconds, FirstRestSeconds * Math.Pow(2, WrongInARow - TriesBeforeRest));
            _restUntil = Scene.Time.TotalTime + rest;
            ShowRest();
        }
        else
        {
            NewNumber();
        }
    }

    public void Close()
    {
        Pending = null;
        _passed = null;
        _entered = string.Empty;
        Panel.SetActive(false);
    }

    private void ShowRest()
    {
        Answer = 0;
        _entered = string.Empty;
        AnswerText.Text = string.Empty;
        QuestionText.Text = RestMessage;
    }

    private void NewNumber()
    {
        Answer = NextNumber(Scene.Random, _lastAsked);
        _lastAsked = Answer;
        _entered = string.Empty;
        AnswerText.Text = string.Empty;
        QuestionText.Text = Prompt + "\n" + NumberWords.Of(Answer, "\n");
    }

    /// <summary>A number of <see cref="Digits"/> different digits, not starting with 0 nor with the first digit of
    /// <paramref name="last"/>.</summary>
    public static int NextNumber(SceneRandom random, int last)
    {
        ArgumentNullException.ThrowIfNull(random);
        int lastFirst = last > 0 ? last.ToString(CultureInfo.InvariantCulture)[0] - '0' : 0;
        int first;
        do
        {
            first = random.Range(1, 10);
        }
        while (first == lastFirst);

        int used = 1 << first;
        int number = first;
        for (int place = 1; place < Digits; place++)
        {
            int digit;
            do
            {
                digit = random.Range(0, 10);
            }
            while ((used & (1 << digit)) != 0);

            used |= 1 << digit;
            number = (number * 10) + digit;
        }

        return number;
    }
}
