/*
 * Opens the sticker book from the menu and checks its slots, count line, arrival motion, speech
 * and layout. GameWith prepares the progress while the scene's services are set up: letters
 * already in the book first, then newly won ones. Tests then click the book's buttons by name,
 * step the host so that the motion can play, and read the StickerBookPage service. Slots are in
 * letter order, so index 0 is A and 16 is Q.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Progress;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.StickerBook;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.StickerBook;

/// <summary>The sticker book as a child opens it from the menu: a sticker for each letter won, outlines for the rest,
/// the new ones coming in once, and each sticker saying its letter and word.</summary>
public class StickerBookTests
{
    /// <summary>
    /// Builds a start scene whose book already holds the letters of seenAlready, while those in
    /// letters were won since. A letter in both stays an old one. Case does not matter to the
    /// progress: a win for x counts for X.
    /// </summary>
    private static StartSceneFixture GameWith(string letters, string seenAlready = "", bool soundOn = true, int width = 1280, int height = 720) =>
        new(width: width, height: height, preferences: p => p.SetFloat(GamePreferences.SfxVolume, soundOn ? 1f : 0f), services: scene =>
        {
            var progress = LetterProgress.Of(scene);
            foreach (char c in seenAlready)
            {
                progress.RecordWin("Scramble", c.ToString());
            }

            // Has to stand between the two loops: called after the second, it would put the new
            // letters in the book too and nothing would arrive on opening.
            progress.PutAllInBook();
            foreach (char c in letters)
            {
                progress.RecordWin("FindLetter", c.ToString());
            }
        });

    private static StickerBookPage Book(StartSceneFixture game) => game.Scene.Services.Get<StickerBookPage>()!;

    /// <summary>
    /// Joins the letters of the matching slots in slot order, so a whole set can be compared as one
    /// string such as ADQX.
    /// </summary>
    private static string Letters(StickerBookPage book, Func<StickerSlot, bool> which) =>
        string.Concat(book.Slots.Where(which).Select(s => LetterRecord.LetterAt(s.Letter)));

    [Fact]
    public void The_book_shows_a_sticker_for_each_letter_won_and_brings_in_only_the_new_ones_once()
    {
        var game = GameWith("QDx", seenAlready: "AD");
        var book = Book(game);
        Assert.False(book.IsOpen);

        game.Click(StickerBookBuilder.OpenButton);

        Assert.True(book.IsOpen);
        // A and D were in the book, Q and X are new, and the second D adds nothing: four stickers,
        // two of them arriving.
        Assert.Equal("ADQX", Letters(book, s => s.HasSticker));
        Assert.Equal("QX", Letters(book, s => s.IsArriving));
        Assert.All(book.Slots.Where(s => !s.HasSticker), s => Assert.True(s.Outline.ActiveSelf));
        Assert.Equal("4 of 26 letters", book.CountText.Text);
        var q = book.Slots[16].Sticker.Transform;
        // Read straight after the click, before the growth has had time to show.
        Assert.True(q.LocalScale.X < 0.01f, "a new sticker starts small");
        Assert.Contains(book.Slots[16].Sparkles, s => s.SceneObject.ActiveSelf);

        game.Host.StepSeconds(0.5f);
        float grown = q.LocalScale.X;
        game.Host.StepSeconds(2f);
        // Half a second in, the sticker is on its way; the upper bound above 1 leaves room for
        // overshoot before it settles at exactly 1.
        Assert.InRange(grown, 0.05f, 1.3f);
        Assert.Equal(1f, q.LocalScale.X, 3);
        Assert.Empty(Letters(book, s => s.IsArriving));
        Assert.All(book.Slots, s => Assert.All(s.Sparkles, p => Assert.False(p.SceneObject.ActiveSelf)));
        Assert.False(book.Slots[16].Outline.ActiveSelf);

        game.Click(StickerBookBuilder.CloseButton);
        Assert.False(book.IsOpen);
        game.Click(StickerBookBuilder.OpenButton);
        // The first opening used up the arrivals, so a second one shows the same stickers at rest.
        Assert.Empty(Letters(book, s => s.IsArriving));
        Assert.Equal("ADQX", Letters(book, s => s.HasSticker));
    }

    [Fact]
    public void An_empty_book_shows_26_outlines_and_says_how_to_get_a_sticker()
    {
        var game = GameWith(string.Empty);
        game.Click(StickerBookBuilder.OpenButton);

        var book = Book(game);
        Assert.All(book.Slots, s => Assert.False(s.HasSticker));
        Assert.Equal(26, book.Slots.Count(s => s.Outline.ActiveSelf));
        // Compared with CountLine itself, so the wording can change without breaking this test.
        Assert.Equal(StickerBookPage.CountLine(0), book.CountText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tapped_sticker_says_its_letter_then_its_word_under_the_sound_switch_and_an_outline_says_nothing(bool soundOn)
    {
        var game = GameWith("B", soundOn: soundOn);
        game.Click(StickerBookBuilder.OpenButton);
        // Lets the new B finish arriving before it is tapped.
        game.Host.StepSeconds(1.5f);
        // Sounds made by opening the book come before this mark and are skipped below.
        int before = game.Audio.Calls.Count;

        game.Click(StickerBookBuilder.StickerName(1));
        // An outline is no button: a tap there reaches nothing that speaks.
        var outline = ScreenCheck.Rect(game.Scene, "Place C").Center;
        // The press is made by hand at the centre of C's outline, with a frame between down and up
        // so that both are seen.
        game.Host.Input.Down(0, outline);
        game.Host.Step();
        game.Host.Input.Up(0, outline);
        game.Host.StepSeconds(2f);

        var plays = game.Audio.Calls.Skip(before).Where(c => c.Kind == "play").Select(c => c.Clip).ToList();
        // Only the tap on B may be heard, letter before word; with the volume at 0 no clip is
        // played at all.
        Assert.Equal(soundOn ? ["B", "Bee"] : [], plays);
    }

    [Theory]
    [MemberData(nameof(ScreenCheck.Sizes), MemberType = typeof(ScreenCheck))]
    public void The_book_and_every_sticker_fit_the_window_and_take_a_tap(int width, int height)
    {
        var game = GameWith("ABCDEFGHIJKLMNOPQRSTUVWXYZ", width: width, height: height);
        // These menu items are measured before the book opens, while the menu is what the window
        // shows.
        var open = ScreenCheck.Rect(game.Scene, StickerBookBuilder.OpenButton);
        ScreenCheck.Inside(game.Scene, open, "the book button");
        ScreenCheck.Apart(open, ScreenCheck.Rect(game.Scene, "Settings"), "the book button and the settings gear");
        ScreenCheck.Apart(open, ScreenCheck.Ink(game.Scene.Find("Title")!.GetComponent<UiText>()!), "the book button and the title");

        game.Click(StickerBookBuilder.OpenButton);
        // All 26 stickers are new here, so the wait is long enough for the whole row of arrivals
        // to end before they are measured.
        game.Host.StepSeconds(12f);

        var panel = ScreenCheck.Rect(game.Scene, "Sticker Book Page");
        for (int letter = 0; letter < LetterRecord.Letters; letter++)
        {
            string name = StickerBookBuilder.StickerName(letter);
            var rect = ScreenCheck.Rect(game.Scene, name);
            ScreenCheck.Inside(game.Scene, rect, name);
            // The topmost hit at the centre must be the sticker itself, which fails if anything
            // that takes touches lies over it.
            Assert.Same(game.Scene.Find(name), UiQuery.HitTest(game.Scene, rect.Center)?.SceneObject);
            if (letter > 0)
            {
                ScreenCheck.Apart(rect, ScreenCheck.Rect(game.Scene, StickerBookBuilder.StickerName(letter - 1)), name);
            }
        }

        var close = ScreenCheck.Rect(game.Scene, StickerBookBuilder.CloseButton);
        ScreenCheck.Inside(game.Scene, close, "the book's close button");
        ScreenCheck.Apart(close, ScreenCheck.Ink(game.Scene.Find("Sticker Book Page")!.FindChild("Panel")!.FindChild("Heading")!.GetComponent<UiText>()!), "close and the heading");
        Assert.True(panel.Width > 0);
        game.Click(StickerBookBuilder.CloseButton);
        Assert.False(Book(game).IsOpen);
    }
}
