using System.Globalization;
using PlayLetters.Engine.Maths;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace PlayLetters.Game.Tests.Rating;

public class ParentalGateTests(ITestOutputHelper output)
{
    public enum Link
    {
        Terms,
        MoreApps,
    }

    [Theory]
    [InlineData(Link.Terms)]
    [InlineData(Link.MoreApps)]
    public void Every_outside_link_waits_behind_the_gate_and_a_parent_passes_it_in_seconds(Link link)
    {
        var play = new RatingPlay();
        play.Settle(threshold: 3);
        play.Game.Click("Settings");
        play.Game.Click(link == Link.Terms ? SettingsBoxBuilder.TermsButton : SettingsBoxBuilder.MoreAppsButton);
        Assert.Empty(play.Opener.Opened);
        Assert.NotNull(play.Gate.Pending);

        // A grown-up reads the number, then types its four digits at an unhurried half second a key.
        double askedAt = play.Game.Scene.Time.TotalTime;
        play.Game.Host.StepSeconds(1.5f);
        play.PassGate();
        string expected = link == Link.Terms ? AppSettings.Default.TermsPage : SettingsBoxBuilder.MoreAppsAddress;
        Assert.Equal([expected], play.Opener.Opened);
        Assert.InRange(play.Game.Scene.Time.TotalTime - askedAt, 0, 5);
    }

    [Fact]
    public void The_question_has_no_digit_to_copy_and_no_two_numbers_in_a_row_start_with_the_same_key()
    {
        var play = new RatingPlay();
        play.Settle(threshold: 3);
        play.Game.Click("Settings");
        play.Game.Click(SettingsBoxBuilder.TermsButton);
        var firsts = new HashSet<char>();
        char last = ' ';
        for (int i = 0; i < 120; i++)
        {
            string question = play.Gate.QuestionText.PlainText;
            string answer = play.Gate.Answer.ToString(CultureInfo.InvariantCulture);
            Assert.DoesNotContain(question, char.IsAsciiDigit);
            Assert.Equal(play.Gate.Answer, NumberWords.Parse(question));
            Assert.Equal(ParentalGate.Digits, answer.Distinct().Count());
            Assert.NotEqual(last, answer[0]);
            last = answer[0];
            firsts.Add(answer[0]);

            // Passed, and asked again with the next link.
            play.PassGate();
            play.Game.Click(SettingsBoxBuilder.TermsButton);
        }

        Assert.Equal("123456789", string.Concat(firsts.Order()));
    }

    [Fact]
    public void After_three_wrong_answers_the_keypad_rests_a_minute_then_twice_as_long_and_closing_keeps_the_rest()
    {
        var play = new RatingPlay();
        play.Settle(threshold: 3);
        play.Game.Click("Settings");
        play.Game.Click(SettingsBoxBuilder.TermsButton);
        var gate = play.Gate;
        for (int i = 0; i < ParentalGate.TriesBeforeRest; i++)
        {
            Assert.False(gate.IsResting);
            TypeWrong(play);
        }

        Assert.True(gate.IsResting);
        double restedAt = play.Game.Scene.Time.TotalTime;
        Assert.Equal(ParentalGate.RestMessage, gate.QuestionText.PlainText);
        // Keys do nothing while it rests, and closing and opening the gate again does not end the rest.
        play.Game.Click(ParentalGateBuilder.DigitName(1));
        Assert.Equal(string.Empty, gate.AnswerText.PlainText);
        play.Game.Click(ParentalGateBuilder.CloseButton);
        play.Game.Click(SettingsBoxBuilder.TermsButton);
        Assert.Equal(ParentalGate.RestMessage, gate.QuestionText.PlainText);

        play.Game.Host.StepSeconds((float)(restedAt + ParentalGate.FirstRestSeconds - 1 - play.Game.Scene.Time.TotalTime));
        Assert.True(gate.IsResting);
        play.Game.Host.StepSeconds(1.1f);
        Assert.False(gate.IsResting);
        Assert.NotEqual(ParentalGate.RestMessage, gate.QuestionText.PlainText);

        // One more wrong answer rests it twice as long; a right one afterwards opens the page and starts afresh.
        TypeWrong(play);
        play.Game.Host.StepSeconds((2f * ParentalGate.FirstRestSeconds) - 1f);
        Assert.True(gate.IsResting);
        play.Game.Host.StepSeconds(1.1f);
        play.PassGate();
        Assert.Single(play.Opener.Opened);
        Assert.Equal(0, gate.WrongInARow);
    }

    /// <summary>The worst case of a child left with the gate open: every press lands on a key, five a second, for ten
    /// minutes. Each full answer of random keys matches with one chance in 10^4, so the chance of a page opening is
    /// 1 - (1 - 10^-4)^tries; the rests hold the tries to a handful.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Mashing_the_keypad_for_ten_minutes_gives_random_presses_under_one_chance_in_a_thousand(int seed)
    {
        var play = new RatingPlay();
        play.Settle(threshold: 3);
        play.Game.Click("Settings");
        play.Game.Click(SettingsBoxBuilder.MoreAppsButton);
        var random = new SceneRandom(seed);
        double end = play.Game.Scene.Time.TotalTime + 600;
        while (play.Game.Scene.Time.TotalTime < end && play.Opener.Opened.Count == 0)
        {
            play.Game.ClickNow(ParentalGateBuilder.DigitName(random.Range(0, 10)));
            play.Game.Host.StepSeconds(0.2f - (2f / 60f));
        }

        int tries = play.Gate.Tries;
        double chance = 1 - Math.Pow(1 - Math.Pow(10, -ParentalGate.Digits), tries);
        output.WriteLine($"seed {seed}: {tries} answers in ten minutes of mashing; chance of a page opening {chance:0.00000} (1 in {1 / chance:0})");
        Assert.Empty(play.Opener.Opened);
        Assert.True(chance < 0.001, $"{tries} tries give a chance of {chance}");
        Assert.True(tries >= ParentalGate.TriesBeforeRest, "the mash never answered");
    }

    private static void TypeWrong(RatingPlay play)
    {
        string answer = play.Gate.Answer.ToString(CultureInfo.InvariantCulture);
        // The right digits in the wrong order.
        foreach (char digit in answer[1..] + answer[0])
        {
            play.Game.Click(ParentalGateBuilder.DigitName(digit - '0'));
        }
    }
}
