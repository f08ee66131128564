using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Rating;

/// <summary>
/// The one gate before anything leaves the game for the web: a sum an adult does at a glance and a toddler tapping
/// at random will not (two digits to enter, about one chance in a hundred). Only a right answer hands the address to
/// the URL opener; a wrong one asks a new sum, and closing the gate opens nothing.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string Question = "Grown-ups only:\nwhat is {0} plus {1}?";

    /// <summary>The gate's own panel (this object's canvas content), shown while an address waits.</summary>
    public SceneObject Panel { get; set; } = null!;

    public UiText QuestionText { get; set; } = null!;

    /// <summary>The digits entered so far.</summary>
    public UiText AnswerText { get; set; } = null!;

    /// <summary>The address waiting for a grown-up; null while the gate is closed.</summary>
    public string? Pending { get; private set; }

    public int Answer { get; private set; }

    public int Opened { get; private set; }

    private string _entered = string.Empty;
    private Action? _passed;

    protected override void OnCreate()
    {
        this.Required(Panel, nameof(Panel));
        this.Required(QuestionText, nameof(QuestionText));
        this.Required(AnswerText, nameof(AnswerText));
        Scene.Services.Set(this);
        Panel.SetActive(false);
    }

    /// <summary>Shows the gate for <paramref name="address"/>; the address opens only once the sum is answered.</summary>
    public void Ask(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        Pending = address;
        _passed = null;
        NewSum();
        Panel.SetActive(true);
    }

    /// <summary>Shows the gate before a grown-ups' screen of the game itself (<paramref name="what"/> names it, as
    /// <see cref="Pending"/>): <paramref name="passed"/> runs only once the sum is answered, and nothing opens outside.</summary>
    public void Ask(string what, Action passed)
    {
        ArgumentNullException.ThrowIfNull(passed);
        Ask(what);
        _passed = passed;
    }

    public void Digit(int digit)
    {
        if (Pending is null || digit is < 0 or > 9)
        {
            return;
        }

        _entered += (char)('0' + digit);
        AnswerText.Text = _entered;
        if (_entered.Length < Answer.ToString(System.Globalization.CultureInfo.InvariantCulture).Length)
        {
            return;
        }

        if (_entered == Answer.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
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
        }
        else
        {
            NewSum();
        }
    }

    public void Close()
    {
        Pending = null;
        _passed = null;
        _entered = string.Empty;
        Panel.SetActive(false);
    }

    private void NewSum()
    {
        // Both parts from 2 to 9 and a sum of at least 10: always two digits to enter.
        int a = Scene.Random.Range(2, 10);
        int b = Scene.Random.Range(Math.Max(2, 10 - a), 10);
        Answer = a + b;
        _entered = string.Empty;
        AnswerText.Text = string.Empty;
        QuestionText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Question, a, b);
    }
}
