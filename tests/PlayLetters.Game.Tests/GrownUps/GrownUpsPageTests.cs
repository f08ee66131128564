/*
 * Drives the grown-ups' page through the clicks a parent would make: settings, the number gate,
 * the page, its reset and the way back. GrownUpsPlay supplies the scene with a fixed clock, a
 * recording URL opener and a letter record filled by SomeWins. The tests read the page's state and
 * cell texts, reopen the saved record from disk, and measure the layout at several window sizes.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.GrownUps;
using PlayLetters.Game.Progress;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.StickerBook;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.GrownUps;

/// <summary>The grown-ups' page as a parent meets it: behind the gate only, a true table of the record, and a reset
/// that asks again and then clears the record and the sticker book.</summary>
public class GrownUpsPageTests
{
    /// <summary>
    /// Gives C two FindLetter wins, one recorded in lower case, and one Tracing win, and gives Z
    /// one Connect win. The tests rely on these numbers: two letters met, and a 2 in C's FindLetter
    /// cell.
    /// </summary>
    private static void SomeWins(LetterProgress p)
    {
        p.RecordWin("FindLetter", "C");
        p.RecordWin("FindLetter", "c");
        p.RecordWin("Tracing", "C");
        p.RecordWin("Connect", "Z");
    }

    [Fact]
    public void The_page_opens_only_once_the_gate_is_answered_and_nothing_leaves_for_the_web()
    {
        var play = new GrownUpsPlay(SomeWins);

        play.AskForPage();
        Assert.Equal(GrownUpsPage.GateName, play.Gate.Pending);
        Assert.False(play.Page.IsOpen);
        // Closing the gate unanswered must not count as an answer, so the page stays shut and the
        // button has to be pressed again.
        play.Game.Click(ParentalGateBuilder.CloseButton);
        Assert.False(play.Page.IsOpen);

        play.Game.Click(GrownUpsPageBuilder.SettingsButton);
        // Picks a number sure to differ from the gate's: 1234, or 4321 when 1234 happens to be the
        // answer.
        int wrong = play.Gate.Answer == 1234 ? 4321 : 1234;
        play.Type(wrong);
        Assert.False(play.Page.IsOpen);

        play.Type();
        Assert.True(play.Page.IsOpen);
        Assert.Null(play.Gate.Pending);
        Assert.Empty(play.Opener.Opened);

        // A later outside link still goes to its address, not to the page.
        play.Game.Click(GrownUpsPageBuilder.CloseButton);
        // The gate is shared with outside links. This shows that the page's earlier request is not
        // left behind to be answered again by the next right number.
        play.Game.Click(SettingsBoxBuilder.TermsButton);
        play.Type();
        Assert.Single(play.Opener.Opened);
        Assert.False(play.Page.IsOpen);
    }

    [Fact]
    public void The_table_shows_each_letters_games_by_mode_and_its_last_day()
    {
        var play = new GrownUpsPlay(SomeWins);
        // Moving the clock from 26 to 28 December before Z's next win gives the two letters
        // different last days, so a table that showed today's date for both would fail.
        play.Clock.Now = play.Clock.Now.AddDays(2);
        play.Progress.RecordWin("Shoot", "z");
        play.OpenPage();
        var modes = play.Page.Modes;
        // Rows run from A, so 'C' is row 2. The modes fill columns 0 to 4 and the last day comes
        // after them, at index modes.Count, which is 5.
        string Cell(char letter, string column) => play.Page.CellText(letter - 'A', column == "Last" ? modes.Count : modes.ToList().IndexOf(column));

        Assert.Equal(["Scramble", "FindLetter", "Shoot", "Connect", "Tracing"], modes);
        Assert.Equal(["-", "2", "-", "-", "1", "26 Dec"], [.. modes.Append("Last").Select(m => Cell('C', m))]);
        Assert.Equal(["-", "-", "1", "1", "-", "28 Dec"], [.. modes.Append("Last").Select(m => Cell('Z', m))]);
        Assert.All(modes.Append("Last"), m => Assert.Equal(GrownUpsPage.NotYet, Cell('A', m)));
        // A day in another year than today's is written with its year, unlike the "26 Dec" in the
        // table above.
        Assert.Equal("3 Jan 2025", GrownUpsPage.DayText(new DateOnly(2025, 1, 3), new DateOnly(2026, 12, 26)));
    }

    [Fact]
    public void The_reset_asks_again_and_only_a_second_yes_clears_the_record_and_the_book_for_good()
    {
        // A real folder lets the test reopen the record after the reset and see what was saved.
        string folder = Directory.CreateTempSubdirectory("grown-ups").FullName;
        try
        {
            var play = new GrownUpsPlay(SomeWins, folder);
            play.OpenPage();

            play.Game.Click(GrownUpsPageBuilder.ResetButton);
            Assert.True(play.Page.IsAsking);
            // The first answer keeps everything: both letters, C and Z, are still counted as met.
            play.Game.Click(GrownUpsPageBuilder.KeepButton);
            Assert.False(play.Page.IsAsking);
            Assert.Equal(2, play.Progress.Record.MetCount);

            play.Game.Click(GrownUpsPageBuilder.ResetButton);
            play.Game.Click(GrownUpsPageBuilder.ClearButton);

            Assert.False(play.Page.IsAsking);
            // Row 2, column 1 is C under FindLetter, which held 2 before the reset.
            Assert.Equal(GrownUpsPage.NotYet, play.Page.CellText(2, 1));
            // Opening the folder anew reads the saved record and not the one in memory, so this
            // shows that the reset lasts.
            Assert.Equal(0, LetterProgress.Open(folder).Record.MetCount);
            // The page and the settings box lie over the menu, so both are closed and given a
            // second before the sticker book is opened.
            play.Game.Click(GrownUpsPageBuilder.CloseButton);
            play.Game.Click(SettingsBoxBuilder.CloseButton);
            play.Game.Host.StepSeconds(1f);
            play.Game.Click(StickerBookBuilder.OpenButton);
            var book = play.Game.Scene.Services.Get<StickerBookPage>()!;
            Assert.All(book.Slots, s => Assert.False(s.HasSticker));
            Assert.Equal(StickerBookPage.CountLine(0), book.CountText.Text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenCheck.Sizes), MemberType = typeof(ScreenCheck))]
    public void The_page_its_table_and_its_buttons_fit_the_window_and_take_a_tap(int width, int height)
    {
        var play = new GrownUpsPlay(SomeWins, width: width, height: height);
        play.Game.Click("Settings");
        // Gives the settings box time to open before positions are measured and taps are tested.
        play.Game.Host.StepSeconds(0.7f);
        AssertTakesTap(play, GrownUpsPageBuilder.SettingsButton);
        var grownUps = ScreenCheck.Rect(play.Game.Scene, GrownUpsPageBuilder.SettingsButton);
        foreach (string other in new[] { "Music", "Sound", SettingsBoxBuilder.RateUsButton, SettingsBoxBuilder.TermsButton, SettingsBoxBuilder.MoreAppsButton, SettingsBoxBuilder.CloseButton })
        {
            ScreenCheck.Apart(grownUps, ScreenCheck.Rect(play.Game.Scene, other), "the grown-ups button and " + other);
        }

        play.Game.Click(GrownUpsPageBuilder.SettingsButton);
        play.Type();

        var scene = play.Game.Scene;
        var table = scene.Find("Table")!;
        for (int i = 0; i < table.ChildCount; i++)
        {
            // Children of the table without a text are passed over; for the others the drawn ink
            // is measured, which is what must stay inside the window.
            if (table.GetChild(i).GetComponent<UiText>() is { } cell)
            {
                ScreenCheck.Inside(scene, ScreenCheck.Ink(cell), cell.SceneObject.Name);
            }
        }

        var title = ScreenCheck.Ink(scene.Find("Grown-ups")!.FindChild("Panel")!.FindChild("Title")!.GetComponent<UiText>()!);
        foreach (string button in new[] { GrownUpsPageBuilder.CloseButton, GrownUpsPageBuilder.ResetButton })
        {
            AssertTakesTap(play, button);
            ScreenCheck.Apart(ScreenCheck.Rect(scene, button), title, button + " and the title");
        }

        // The two answers are checked after the reset button is pressed, because that is when the
        // page asks its question.
        play.Game.Click(GrownUpsPageBuilder.ResetButton);
        AssertTakesTap(play, GrownUpsPageBuilder.ClearButton);
        AssertTakesTap(play, GrownUpsPageBuilder.KeepButton);
    }

    /// <summary>
    /// Checks that the named element lies inside the window and that a tap at its centre reaches
    /// it.
    /// </summary>
    private static void AssertTakesTap(GrownUpsPlay play, string name)
    {
        var scene = play.Game.Scene;
        var element = UiQuery.Find(scene, name) ?? throw new InvalidOperationException($"no {name}");
        var rect = element.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        ScreenCheck.Inside(scene, rect, name);
        // The topmost hit may be a child, such as a button's label, so the walk goes up through
        // the parents until it meets the element. If it runs out of parents, or nothing was hit,
        // something else would take the tap.
        for (var at = UiQuery.HitTest(scene, rect.Center)?.SceneObject; at is not null; at = at.Parent)
        {
            if (at == element.SceneObject)
            {
                return;
            }
        }

        Assert.Fail($"a tap on {name} reaches something else");
    }
}
