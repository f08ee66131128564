/*
 * Checks how wins are counted and when they open the rating prompt, by calling UserWonGame on the
 * start scene's model. A win counts once SetVals is true, and the prompt opens when the count
 * reaches CountTorate. The stored SpecialRate preference decides whether the prompt may open: 0 is
 * written when the key is missing, and a stored 1 keeps it shut.
 */
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class WinCounterTests
{
    [Fact]
    public void Wins_count_only_after_settings_arrived_and_open_the_prompt_from_the_threshold_on()
    {
        var game = new StartSceneFixture();
        var model = game.Model;
        model.CountTorate = 2;

        // These two wins would reach the threshold of 2 if they counted, so the closed panel shows
        // that they were ignored and not saved up.
        model.UserWonGame();
        model.UserWonGame();
        Assert.Equal(0, model.WinCount);
        Assert.False(model.RateUsPanel.ActiveSelf);

        model.SetVals = true;
        model.UserWonGame();
        Assert.False(model.RateUsPanel.ActiveSelf);
        model.UserWonGame();
        Assert.True(model.RateUsPanel.ActiveSelf);
        Assert.Equal(2, model.WinCount);
    }

    [Fact]
    public void An_answered_prompt_never_opens_again()
    {
        var game = new StartSceneFixture(preferences: p => p.SetInt(GamePreferences.SpecialRate, 1));
        game.Model.SetVals = true;
        for (int i = 0; i < 10; i++)
        {
            game.Model.UserWonGame();
        }

        Assert.False(game.Model.RateUsPanel.ActiveSelf);
        Assert.Equal(1, game.Preferences.GetInt(GamePreferences.SpecialRate));
    }

    [Fact]
    public void The_rating_key_is_created_at_zero_only_when_missing()
    {
        var fresh = new StartSceneFixture();
        Assert.True(fresh.Preferences.HasKey(GamePreferences.SpecialRate));
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, fresh.Preferences.GetInt(GamePreferences.SpecialRate, -1));
        Assert.Equal(0, fresh.Model.WinCount);
    }
}
