/*
 * Checks that a game's letter, its written word, the picture and the spoken clips all belong
 * together, in both cases and across restarts. WordPanel looks the panel up afresh, which matters
 * because a restart replaces the game's objects. NextGame jumps straight to a new game so that
 * hundreds can be sampled, while the later tests win and press the restart button as a child
 * would. Fixed seeds keep the random letters and words repeatable.
 */
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

public class ShootWordTests
{
    private static ShootWordPanel WordPanel(ShootPlay play) => play.Scene.Find("Word")!.GetComponent<ShootWordPanel>()!;

    /// <summary>A new game in the running case, as the restart button makes it, and its first frame.</summary>
    private static void NextGame(ShootPlay play)
    {
        // Calls the restart directly, with no win needed first. The step afterwards gives the new
        // game its first frame, so that its letter and word are set before they are read.
        LowerOrUpper.LoadGameAgain(play.Levels.IsUpper, play.Levels.RestartMode());
        play.Game.Host.Step();
    }

    [Theory]
    [InlineData("x", "Xylophone", null)]
    [InlineData("X", "Xylophone", null)]
    [InlineData("D", "Dolphin", "Dam")]
    [InlineData("i", "Ink", "Ill")]
    public void A_letter_gives_its_words_each_in_about_half_of_the_games(string letter, string first, string? second)
    {
        var play = new ShootPlay(upper: char.IsUpper(letter[0]), seed: 21);
        var panel = WordPanel(play);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 80; i++)
        {
            // Each call draws a word again, so one panel stands in for many games. The letter is
            // passed in upper case; its case in the test data only sets the case of the game.
            string word = panel.CurrentWord(letter.ToUpperInvariant())!;
            counts[word] = counts.GetValueOrDefault(word) + 1;
        }

        Assert.True(counts.ContainsKey(first));
        if (second is null)
        {
            Assert.Single(counts);
        }
        else
        {
            Assert.Equal(2, counts.Count);
            // An even draw gives about 40 of 80; the range allows for chance but fails if one word
            // is strongly preferred.
            Assert.InRange(counts[first], 25, 55);
        }

        // Nothing else, or nothing at all, keeps the last word.
        Assert.Equal(panel.Word, panel.CurrentWord("xy"));
        // Panel.Word is read before the call, so this compares the answer with the word held
        // beforehand: null must not change it.
        Assert.Equal(panel.Word, panel.CurrentWord(null));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_many_games_every_letter_comes_up_and_the_word_written_is_the_picture_and_the_clip(bool upper)
    {
        var play = new ShootPlay(upper, seed: 22);
        var letters = new HashSet<string>();
        var words = new HashSet<string>();
        // With 26 letters, 400 games give each about 15 turns, and each word of a two-word letter
        // about 7, enough for every word to come up.
        for (int game = 0; game < 400; game++)
        {
            var panel = WordPanel(play);
            string chosen = play.Chosen;
            Assert.Equal(upper, char.IsUpper(chosen[0]));
            Assert.Equal(chosen.ToUpperInvariant(), panel.Chosen);
            string written = play.Scene.Find("Word")!.GetComponent<WorldText>()!.Text;
            Assert.Equal(panel.Word, written);
            Assert.StartsWith(chosen.ToUpperInvariant(), written, StringComparison.Ordinal);
            Assert.Equal(written, panel.Picture.Sprite!.Name);
            Assert.Equal(written, play.Manager.WordAudio.Clip!.Name);
            // The letter the game says is the letter of this game.
            Assert.Equal(chosen.ToUpperInvariant(), play.Manager.LetterAudio.Clip!.Name);
            letters.Add(chosen);
            words.Add(written);
            NextGame(play);
        }

        Assert.Equal(26, letters.Count);
        // The sets must match both ways, so a word outside the list fails too. The message names
        // only the listed words that never came.
        Assert.True(ShootWords.All().ToHashSet().SetEquals(words), string.Join(",", ShootWords.All().Except(words)));
    }

    [Fact]
    public void The_word_heard_after_a_won_game_is_the_word_written_and_shown()
    {
        var play = new ShootPlay(seed: 23);
        for (int game = 0; game < 3; game++)
        {
            // The end buttons grow in after the word card has come, so the word may be said by then.
            int heardBefore = play.Game.Spoken().Count;
            play.Win();
            // Comparing with the count from before the win works whether the word was said during
            // Win or is still to come.
            Assert.True(play.Game.Host.RunUntil(() => play.Game.Spoken().Count > heardBefore, 90), "no word after the win");
            var panel = WordPanel(play);
            string heard = play.Game.Spoken().Last();
            Assert.Equal(panel.Word, heard);
            Assert.Equal(heard, panel.Picture.Sprite!.Name);
            Assert.Equal(heard, play.Scene.Find("Word")!.GetComponent<WorldText>()!.Text);
            Assert.DoesNotContain(play.Scene.Trace.Events, e => e.Kind == "sound" && e.Get("source") == "UnusedWordSound");
            play.Game.Click(RestartFloat.Restart);
        }
    }

    [Fact]
    public void Restart_in_lower_case_says_and_shows_the_new_letter_and_its_word_not_the_last_game_s()
    {
        var play = new ShootPlay(upper: false, seed: 24);
        var seenPairs = 0;
        for (int game = 0; game < 6; game++)
        {
            play.Win();
            string before = play.Chosen;
            // Cleared before the restart, so that Spoken holds only what the new game says:
            // exactly one clip, its own letter.
            play.Scene.Trace.Clear();
            play.Game.Click(RestartFloat.Restart);
            play.Game.Host.Step();

            string now = play.Chosen;
            Assert.True(char.IsLower(now[0]));
            Assert.Equal([now.ToUpperInvariant()], play.Game.Spoken());
            Assert.Equal(now, play.Manager.Indicator.GetChild(2).GetComponent<Engine.UI.UiImage>()!.Sprite!.Name);
            Assert.StartsWith(now.ToUpperInvariant(), WordPanel(play).Word, StringComparison.Ordinal);
            // The draw may give the same letter twice running, so changes are counted and four of
            // six are enough. Without a change, the checks above could not tell the new letter
            // from the old.
            seenPairs += before != now ? 1 : 0;
        }

        Assert.True(seenPairs >= 4, "the letter hardly changed");
    }
}
