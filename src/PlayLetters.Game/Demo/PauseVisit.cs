using PlayLetters.Engine.UI;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Demo;

/// <summary>
/// What a grown-up does once in the middle of a game: pause, open the settings, turn the music and the sound off and
/// on again (reading each switch's icon), rate the game five stars from the grown-ups' row, pass the parental gate,
/// and resume.
/// </summary>
public sealed class PauseVisit(DemoBot bot)
{
    /// <summary>Time to look at a panel that has just opened, as a person would before pressing on it.</summary>
    private const float Look = 0.8f;

    public IEnumerable<bool> Play() => bot.Steps(
        bot.Press(ModeChrome.PauseButtonName),
        bot.WaitSeconds(Look),
        Seen("pause"),
        bot.Press(PausePanelBuilder.SettingsButton),
        bot.WaitSeconds(SettingsOpen.Seconds + 0.2f),
        Toggle("Music"),
        Toggle("Music"),
        Toggle("Sound"),
        Toggle("Sound"),
        Seen("settings"),
        RateFiveStars(),
        bot.Press(PausePanelBuilder.ResumeButton),
        bot.SayStep("paused and resumed"));

    private IEnumerable<bool> Seen(string what)
    {
        bot.Shot(what);
        yield return true;
    }

    /// <summary>Presses a switch and reads its icon before and after, as a parent checks what it now shows; in a fresh
    /// profile the first press turns it off and the second on again.</summary>
    private IEnumerable<bool> Toggle(string button)
    {
        string before = Icon(button);
        foreach (bool frame in bot.Steps(bot.Press(button), bot.WaitSeconds(0.3f)))
        {
            yield return frame;
        }

        string after = Icon(button);
        if (bot.Failure is not null || after == before || !(after.EndsWith("On", StringComparison.Ordinal) || after.EndsWith("Off", StringComparison.Ordinal)))
        {
            bot.Fail($"the {button} switch showed {before} and after a press {after}");
            yield break;
        }

        bot.Say($"settings: {button.ToLowerInvariant()} {(after.EndsWith("Off", StringComparison.Ordinal) ? "off" : "on")}");
    }

    private string Icon(string button) => UiQuery.Find(bot.Scene, button)?.SceneObject.GetComponent<UiImage>()?.Sprite?.Name ?? "nothing";

    /// <summary>"Rate us" closes the settings and opens the prompt over the pause box; five stars ask for the store,
    /// which waits behind the gate; once through, the pause box is back.</summary>
    private IEnumerable<bool> RateFiveStars()
    {
        if (bot.Scene.Find(SettingsBoxBuilder.RateUsButton) is null)
        {
            // A profile that answered the prompt before has no rate button any more: back to the pause box.
            bot.Say("rating prompt: answered before in this profile");
            foreach (bool frame in bot.Steps(bot.Press(SettingsBoxBuilder.CloseButton), bot.WaitSeconds(SettingsBack.Seconds + 0.2f)))
            {
                yield return frame;
            }

            yield break;
        }

        bot.AnswersRatingItself = true;
        foreach (bool frame in bot.Steps(
            bot.Press(SettingsBoxBuilder.RateUsButton),
            bot.WaitSeconds(Rating.Rating.Seconds + 0.3f),
            Seen("rating"),
            bot.Press(RatingBuilder.StarName(5)),
            new GateDemo(bot).Pass(),
            bot.WaitUntil(PromptGone, "the rating prompt to close")))
        {
            yield return frame;
        }

        bot.AnswersRatingItself = false;
        if (bot.Failure is null)
        {
            bot.Say("rating prompt: five stars, through the parental gate");
        }
    }

    private bool PromptGone() => bot.Scene.Services.Get<Flow.Model>() is { RateUsPanel.ActiveSelf: false };
}
