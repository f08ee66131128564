/*
 * Pins down when a win raises the rating prompt and what each answer leads to. The tests deliver
 * or withhold the remote threshold, report wins to the model, then tap stars, the not-now button
 * or the gate's keypad. The stored SpecialRate number tells the outcomes apart: it becomes 1 after
 * four or five stars and stays 0 after three stars or not now. A stored 1 keeps later wins from
 * raising the prompt.
 */
using PlayLetters.Engine.Services;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Rating;

public class RatingPromptTests
{
    /// <summary>
    /// The three early wins exceed the threshold of 2 that arrives later, so a count of 1 after the
    /// next win shows they were dropped and not saved up.
    /// </summary>
    [Fact]
    public void Wins_before_the_settings_arrive_are_not_counted_and_the_loader_waits_for_them()
    {
        var play = new RatingPlay();
        Assert.True(play.Remote.FetchAsked);
        Assert.True(play.Loader.ActiveSelf);
        play.Win();
        play.Win();
        play.Win();
        Assert.Equal(0, play.Model.WinCount);

        play.Settle(threshold: 2);
        Assert.False(play.Loader.ActiveSelf);
        Assert.True(play.Model.SetVals);
        play.Win();
        Assert.Equal(1, play.Model.WinCount);
        // One win is still below the threshold of 2; the second reaches it and opens the prompt.
        Assert.False(play.Panel.ActiveSelf);
        play.Win();
        Assert.True(play.PromptShows);
        Assert.Equal(1f, play.Prompt.ThePopUp.Transform.LocalScale.X, 3);
        Assert.Equal(global::PlayLetters.Game.Rating.Rating.BackgroundAlpha, play.Prompt.Background.Color.A, 3);
    }

    /// <summary>
    /// The fixture has stepped one frame by the time the constructor returns, and that is enough
    /// for an unreachable service to release the loader.
    /// </summary>
    [Fact]
    public void Offline_the_loader_hides_at_once_and_the_fetch_is_still_asked_for()
    {
        var play = new RatingPlay(new ManualRemoteSettings(reachable: false));
        Assert.False(play.Loader.ActiveSelf);
        Assert.True(play.Remote.FetchAsked);
        Assert.False(play.Remote.IsSignedIn);
    }

    [Fact]
    public void When_the_service_cannot_start_no_win_counts_and_the_loader_still_goes_within_five_seconds()
    {
        var play = new RatingPlay(new ManualRemoteSettings(failInit: true));
        // The two steps bracket the limit: at 4.5 s the loader must still show, and at 4.5 + 0.6 =
        // 5.1 s it must be gone.
        play.Game.Host.StepSeconds(4.5f);
        Assert.True(play.Loader.ActiveSelf);
        play.Game.Host.StepSeconds(0.6f);
        Assert.False(play.Loader.ActiveSelf);
        Assert.False(play.Remote.FetchAsked);
        play.Win();
        Assert.Equal(0, play.Model.WinCount);
    }

    [Fact]
    public void An_answered_prompt_never_opens_again()
    {
        // The answer is written before the scene is built, as if given in an earlier run. The
        // threshold of 0 would otherwise open the prompt on the first win, so only the stored
        // answer can keep it shut.
        var play = new RatingPlay(preferences: p => p.SetInt(GamePreferences.SpecialRate, 1));
        play.Settle(threshold: 0);
        for (int i = 0; i < 5; i++)
        {
            play.Win();
        }

        Assert.False(play.Panel.ActiveSelf);
    }

    /// <summary>
    /// A threshold of 1 lets a single win raise the prompt, both before the form opens and again
    /// after it is closed.
    /// </summary>
    [Fact]
    public void Three_stars_open_the_form_storing_nothing_and_closing_it_lets_the_next_win_ask_again()
    {
        var play = new RatingPlay();
        play.Settle(threshold: 1);
        play.Win();
        play.Game.Click(RatingBuilder.StarName(3));
        play.Game.Host.StepSeconds(0.5f);
        Assert.True(play.Prompt.Feedback.ActiveSelf);
        Assert.Equal(0, play.Game.Preferences.GetInt(GamePreferences.SpecialRate, 0));

        play.Game.Click(RatingBuilder.CloseFeedbackButton);
        play.Game.Host.StepSeconds(0.5f);
        Assert.False(play.Panel.ActiveSelf);
        Assert.Equal(0, play.Game.Preferences.GetInt(GamePreferences.SpecialRate, 0));
        Assert.Empty(play.Opener.Opened);

        play.Win();
        Assert.True(play.PromptShows);
    }

    /// <summary>
    /// Both ratings take the same path: the answer is saved, the gate holds the store page as
    /// pending, and typing the right number passes it to the opener.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Four_or_five_stars_store_the_answer_at_once_and_open_the_store_only_past_the_gate(int stars)
    {
        // A real folder is needed because a second Preferences is opened on it below; the
        // fixture's in-memory store could not show what reached the disk.
        string folder = Directory.CreateTempSubdirectory("rating").FullName;
        try
        {
            var store = Preferences.Open(folder);
            var play = new RatingPlay(store: store);
            play.Settle(threshold: 0);
            play.Win();
            play.Game.Click(RatingBuilder.StarName(stars));

            // Stored on disk at once: a kill right after the tap keeps it.
            Assert.Equal(1, Preferences.Open(folder).GetInt(GamePreferences.SpecialRate, 0));
            Assert.Equal(AppSettings.Default.StorePage, play.Gate.Pending);
            Assert.Empty(play.Opener.Opened);
            play.Game.Host.StepSeconds(0.5f);
            // The prompt closes without waiting for the gate, which still holds the page until its
            // number is typed.
            Assert.False(play.Panel.ActiveSelf);

            play.PassGate();
            Assert.Equal([AppSettings.Default.StorePage], play.Opener.Opened);
            Assert.Null(play.Gate.Pending);
        }
        finally
        {
            // In the finally block, so a failed assertion does not leave the folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void After_not_now_later_wins_of_the_same_run_leave_the_prompt_away()
    {
        var play = new RatingPlay();
        play.Settle(threshold: 0);
        play.Win();
        play.Game.Click(RatingBuilder.NotNowButton);
        play.Game.Host.StepSeconds(0.5f);
        Assert.False(play.PromptShows);

        // At a threshold of 0 these wins would raise the prompt, so its absence comes from the
        // not-now tap. SpecialRate stays 0, so that refusal is not recorded as an answer.
        play.Win();
        play.Win();
        Assert.False(play.PromptShows);
        Assert.Equal(0, play.Game.Preferences.GetInt(GamePreferences.SpecialRate, 0));
    }

    /// <summary>
    /// Not now silences the wins but not the player's own request: the button in Settings opens the
    /// same prompt, and its stars work as before.
    /// </summary>
    [Fact]
    public void After_not_now_the_settings_rate_button_still_opens_the_prompt_and_five_stars_reach_the_gate()
    {
        var play = new RatingPlay();
        play.Settle(threshold: 0);
        play.Win();
        play.Game.Click(RatingBuilder.NotNowButton);
        play.Game.Host.StepSeconds(0.5f);
        Assert.False(play.PromptShows);

        play.Game.Click("Settings");
        // Click reads the button's position once and presses there, so the settings box gets 1.2 s
        // to come to rest first.
        play.Game.Host.StepSeconds(1.2f);
        play.Game.Click(SettingsBoxBuilder.RateUsButton);
        play.Game.Host.StepSeconds(0.5f);
        Assert.True(play.PromptShows);
        Assert.Equal(1f, play.Prompt.ThePopUp.Transform.LocalScale.X, 3);

        play.Game.Click(RatingBuilder.StarName(5));
        Assert.Equal(AppSettings.Default.StorePage, play.Gate.Pending);
        play.PassGate();
        Assert.Equal([AppSettings.Default.StorePage], play.Opener.Opened);
        Assert.Equal(1, play.Game.Preferences.GetInt(GamePreferences.SpecialRate, 0));
    }
}
