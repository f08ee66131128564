/*
 * Plays each mode in its real scene and checks what reaches the scene's LetterProgress and its
 * sticker book. In three of the modes a wrong move comes first and must leave the record empty.
 * The letters at stake are then noted, the game is won, and WinsIn compares the record with them.
 * Book comes last, because it opens the page and checks the stickers as they arrive.
 */
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Progress;
using PlayLetters.Game.StickerBook;
using PlayLetters.Game.Tests.Modes.Connect;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Modes.Scramble;
using PlayLetters.Game.Tests.Modes.Shoot;
using PlayLetters.Game.Tests.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Progress;

/// <summary>Each mode played to a win as a child would adds the letters it was won with, and only those, to the record
/// and to the sticker book.</summary>
public class ProgressPlayTests
{
    /// <summary>The letters (A..Z) with a win in <paramref name="mode"/>, each with its count, and every other mode empty.</summary>
    private static Dictionary<char, int> WinsIn(LetterRecord record, string mode)
    {
        // Letters without a win are left out, so comparing the whole dictionary also fails on a
        // letter that was recorded by mistake.
        var wins = new Dictionary<char, int>();
        for (int letter = 0; letter < LetterRecord.Letters; letter++)
        {
            foreach (string other in record.Modes)
            {
                if (other != mode)
                {
                    // Checked for all 26 letters, so a win filed under the wrong mode fails here,
                    // before the caller compares anything.
                    Assert.Equal(0, record.Wins(letter, other));
                }
            }

            if (record.Wins(letter, mode) is > 0 and int n)
            {
                wins[LetterRecord.LetterAt(letter)] = n;
            }
        }

        return wins;
    }

    private static char Upper(string letter) => char.ToUpperInvariant(letter[0]);

    /// <summary>The letters whose sticker the book shows once opened, each of them coming in as new.</summary>
    private static string Book(Engine.Scene.Scene scene)
    {
        var book = scene.Services.Get<StickerBookPage>()!;
        book.Open();
        var shown = string.Concat(book.Slots.Where(s => s.HasSticker).Select(s => LetterRecord.LetterAt(s.Letter)));
        // Each scene starts with an empty record, so a sticker that is shown without arriving
        // would be one the game did not just earn.
        Assert.Equal(shown, string.Concat(book.Slots.Where(s => s.IsArriving).Select(s => LetterRecord.LetterAt(s.Letter))));
        return shown;
    }

    /// <summary>
    /// The book lists its letters in slot order, so the expected ones are put in alphabetical order
    /// to match.
    /// </summary>
    private static string Sorted(IEnumerable<char> letters) => string.Concat(letters.Order());

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 8)]
    public void FindLetter_records_the_letter_found_and_a_wrong_tap_records_nothing(bool upper, int seed)
    {
        var play = new FindLetterPlay(upper, seed);
        play.WaitForRise();
        play.Tap(play.WrongBalloon);
        // A second of play gives a late effect of the wrong tap time to show before the record is
        // checked.
        play.Game.Host.StepSeconds(1f);
        Assert.Equal(0, LetterProgress.Of(play.Scene).Record.MetCount);

        // Noted before the win. The balloon may carry a small letter, but the record and the book
        // use the capital.
        string chosen = play.Chosen;
        play.Win();

        Assert.Equal(new Dictionary<char, int> { [Upper(chosen)] = 1 }, WinsIn(LetterProgress.Of(play.Scene).Record, FindLetterRoot.ModeName));
        Assert.Equal(Upper(chosen).ToString(), Book(play.Scene));
    }

    /// <summary>
    /// The count must be exactly 1 for the whole game, so recording a win at every catch would fail
    /// the comparison.
    /// </summary>
    [Fact]
    public void Shoot_records_the_letter_caught_once_per_game_not_once_per_catch()
    {
        var play = new ShootPlay(upper: false, seed: 4);
        string chosen = play.Chosen;
        play.Win();

        Assert.Equal(new Dictionary<char, int> { [Upper(chosen)] = 1 }, WinsIn(LetterProgress.Of(play.Scene).Record, ShootManager.ModeName));
        Assert.Equal(Upper(chosen).ToString(), Book(play.Scene));
    }

    [Theory]
    [InlineData('G')]
    [InlineData('t')]
    public void Tracing_records_the_letter_traced(char letter)
    {
        var play = new TracingPlay();
        play.Pick(letter);
        play.TraceLetter();

        Assert.Equal(new Dictionary<char, int> { [char.ToUpperInvariant(letter)] = 1 }, WinsIn(LetterProgress.Of(play.Scene).Record, TracingRoot.ModeName));
        Assert.Equal(char.ToUpperInvariant(letter).ToString(), Book(play.Scene));
    }

    [Fact]
    public void Scramble_records_each_pair_made_and_no_wrong_pair()
    {
        var play = new ScramblePlay(seed: 5);
        play.WrongPair();
        Assert.Equal(0, LetterProgress.Of(play.Scene).Record.MetCount);
        // The two cards of a pair give the same capital, hence Distinct. Each letter is expected
        // once, as a pair made is one win and not one per card.
        var letters = play.Cards.Select(ScramblePlay.LetterOf).Select(Upper).Distinct().ToDictionary(c => c, _ => 1);

        play.Win();

        Assert.Equal(letters, WinsIn(LetterProgress.Of(play.Scene).Record, ScrambleRoot.ModeName));
        Assert.Equal(Sorted(letters.Keys), Book(play.Scene));
    }

    [Fact]
    public void Connect_records_each_pair_joined_and_a_wrong_line_records_nothing()
    {
        var play = new ConnectPlay(seed: 2);
        var capital = play.Upper[0];
        // Any small letter but the capital's own partner makes a wrong line.
        var wrong = play.Lower.First(b => b != play.PartnerOf(capital));
        play.Drag(capital, wrong);
        play.Host.StepSeconds(0.5f);
        Assert.Equal(0, LetterProgress.Of(play.Scene).Record.MetCount);
        // Without Distinct, since the capitals differ: a repeated letter would make ToDictionary
        // throw.
        var letters = play.Upper.Select(ConnectPlay.LetterOf).Select(Upper).ToDictionary(c => c, _ => 1);

        play.Win();

        Assert.Equal(letters, WinsIn(LetterProgress.Of(play.Scene).Record, ConnectRoot.ModeName));
        Assert.Equal(3, letters.Count);
        Assert.Equal(Sorted(letters.Keys), Book(play.Scene));
    }
}
