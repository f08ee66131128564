using System.Globalization;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Progress;
using PlayLetters.Game.Rating;

namespace PlayLetters.Game.GrownUps;

/// <summary>
/// The grown-ups' page, reached from the settings box through the parental gate only: for each letter, the games won
/// with it in each mode and the last day it was played, and a reset that asks again before it clears the record and
/// the sticker book.
/// </summary>
public sealed class GrownUpsPage : Component
{
    public const string GateName = "the grown-ups' page";
    public const string NotYet = "-";

    /// <summary>What shows while the page is open.</summary>
    public required SceneObject Page { get; init; }

    /// <summary>The "are you sure" box over the page.</summary>
    public required SceneObject Confirm { get; init; }

    /// <summary>The modes of the table's columns, by their menu names.</summary>
    public IReadOnlyList<string> Modes { get; set; } = [];

    /// <summary>Per letter: a cell per mode, then the last day played.</summary>
    public UiText[][] Cells { get; set; } = [];

    public bool IsOpen => Page.ActiveSelf;

    public bool IsAsking => Confirm.ActiveSelf;

    protected override void OnCreate()
    {
        Scene.Services.Set(this);
        Page.SetActive(false);
        Confirm.SetActive(false);
    }

    /// <summary>The settings box's button: the parental gate first, the page once a grown-up has answered it.</summary>
    public void OpenThroughGate()
    {
        if (Scene.Services.Get<ParentalGate>() is { } gate)
        {
            gate.Ask(GateName, Open);
        }
    }

    public void Close()
    {
        Confirm.SetActive(false);
        Page.SetActive(false);
    }

    public void AskReset() => Confirm.SetActive(true);

    public void KeepProgress() => Confirm.SetActive(false);

    /// <summary>Clears the record and the sticker book for good.</summary>
    public void ClearProgress()
    {
        LetterProgress.Of(Scene).Reset();
        Confirm.SetActive(false);
        Fill();
    }

    /// <summary>The letter's cells as a grown-up reads them: a count per mode ("-" for none), the last day played.</summary>
    public string CellText(int letter, int column) => Cells[letter][column].PlainText;

    /// <summary>"26 Dec" this year, "26 Dec 2025" in another.</summary>
    public static string DayText(DateOnly day, DateOnly today) =>
        day.ToString(day.Year == today.Year ? "d MMM" : "d MMM yyyy", CultureInfo.InvariantCulture);

    private void Open()
    {
        Fill();
        Confirm.SetActive(false);
        Page.SetActive(true);
    }

    private void Fill()
    {
        var progress = LetterProgress.Of(Scene);
        var record = progress.Record;
        var today = progress.Today;
        for (int letter = 0; letter < Cells.Length; letter++)
        {
            var row = Cells[letter];
            for (int m = 0; m < Modes.Count; m++)
            {
                int wins = record.Wins(letter, Modes[m]);
                row[m].Text = wins > 0 ? wins.ToString(CultureInfo.InvariantCulture) : NotYet;
            }

            row[Modes.Count].Text = record.LastPlayed(letter) is { } day ? DayText(day, today) : NotYet;
        }
    }
}
