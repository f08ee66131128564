/*
 * Plays two made-up modes with the demo bot, the first of which waits for a button that does not
 * exist. The bot is the scene's input source, so stepping the host drives it until it gives up.
 */
using PlayLetters.Game.Demo;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Demo;

public class DemoBotTests
{
    [Fact]
    public void A_part_that_waits_in_vain_stops_the_demo_there_and_no_later_mode_is_played_or_counted()
    {
        bool laterPlayed = false;
        var stuck = new ModeRow(1, "Stuck", "Menu/FindLetter", static c => new PlaceholderModeRoot("Stuck", c.Art),
            Demo: static bot => bot.Press("NoSuchButton"));
        var later = new ModeRow(2, "Later", "Menu/FindLetter", static c => new PlaceholderModeRoot("Later", c.Art),
            Demo: bot => Later(bot, () => laterPlayed = true));
        var game = new StartSceneFixture(modes: [stuck, later]);
        using var output = new StringWriter();
        var bot = new DemoBot(output);
        game.Scene.InputSource = bot;

        // The limit is in frames, 60 to the second, and leaves 2 seconds beyond the bot's
        // patience.
        Assert.True(game.Host.RunUntil(() => bot.IsFinished, (int)((DemoBot.Patience + 2f) * 60f)));

        Assert.Equal("waited too long for the button NoSuchButton", bot.Failure);
        Assert.Equal("demo stopped: waited too long for the button NoSuchButton", output.ToString().Trim());
        Assert.False(laterPlayed);
        Assert.Equal(["Stuck", "Later"], bot.ModesNotWon());
    }

    /// <summary>
    /// As an iterator, its body runs only when the bot steps through it; merely creating the
    /// sequence does not set the flag.
    /// </summary>
    private static IEnumerable<bool> Later(DemoBot bot, Action played)
    {
        played();
        bot.Won("Later");
        yield return true;
    }
}
