using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Rating;

public class ParentalGateTests
{
    public enum Link
    {
        Terms,
        MoreApps,
    }

    [Theory]
    [InlineData(Link.Terms)]
    [InlineData(Link.MoreApps)]
    public void Every_outside_link_waits_behind_the_gate(Link link)
    {
        var play = new RatingPlay();
        play.Settle(threshold: 3);
        play.Game.Click("Settings");
        play.Game.Click(link == Link.Terms ? SettingsBoxBuilder.TermsButton : SettingsBoxBuilder.MoreAppsButton);
        Assert.Empty(play.Opener.Opened);
        Assert.NotNull(play.Gate.Pending);

        play.PassGate();
        string expected = link == Link.Terms ? AppSettings.Default.TermsPage : SettingsBoxBuilder.MoreAppsAddress;
        Assert.Equal([expected], play.Opener.Opened);
    }

    [Fact]
    public void A_wrong_answer_asks_again_and_closing_the_gate_opens_nothing()
    {
        var play = new RatingPlay();
        play.Settle(threshold: 3);
        play.Game.Click("Settings");
        play.Game.Click(SettingsBoxBuilder.TermsButton);
        int answer = play.Gate.Answer;
        int wrong = answer == 18 ? 17 : answer + 1;
        foreach (char digit in wrong.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            play.Game.Click(ParentalGateBuilder.DigitName(digit - '0'));
        }

        Assert.Empty(play.Opener.Opened);
        Assert.NotNull(play.Gate.Pending);
        play.Game.Click(ParentalGateBuilder.CloseButton);
        Assert.Null(play.Gate.Pending);
        Assert.Empty(play.Opener.Opened);
    }

    [Fact]
    public void A_toddler_mashing_the_keypad_for_a_long_time_opens_nothing()
    {
        var play = new RatingPlay();
        play.Settle(threshold: 3);
        play.Game.Click("Settings");
        play.Game.Click(SettingsBoxBuilder.MoreAppsButton);
        var random = play.Game.Scene.Random;
        int opened = 0;
        for (int press = 0; press < 60; press++)
        {
            play.Gate.Digit(random.Range(0, 10));
            opened += play.Opener.Opened.Count;
        }

        Assert.True(opened <= 1, $"{opened} pages opened from random presses");
    }
}
