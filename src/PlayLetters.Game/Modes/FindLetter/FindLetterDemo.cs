using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Demo;

namespace PlayLetters.Game.Modes.FindLetter;

/// <summary>
/// The bot's FindLetter round: from the menu, upper case, one wrong balloon and then the right one, continue, and in
/// the second game a grown-up's pause (settings, rating, gate) before winning it; back to the menu, then small
/// letters for one more game and back. The bot reads the header as a child hears the letter named.
/// </summary>
public sealed class FindLetterDemo(DemoBot bot)
{
    private readonly List<SceneObject> _balloons = [];
    private bool _wrongPictured;

    public IEnumerable<bool> Play() => bot.Steps(
        bot.Press(FindLetterRoot.ModeName),
        bot.Press(FindLetterRoot.UpperButton),
        PlayOneGame(pauseFirst: false),
        bot.Press(FindLetterRoot.ContinueButton),
        PlayOneGame(pauseFirst: true),
        bot.Press(FindLetterRoot.BackButton),
        BackAtMenu(),
        bot.Press(FindLetterRoot.ModeName),
        bot.Press(FindLetterRoot.LowerButton),
        PlayOneGame(pauseFirst: false),
        bot.Press(FindLetterRoot.BackButton),
        BackAtMenu());

    private IEnumerable<bool> BackAtMenu() => bot.Steps(
        bot.WaitUntil(() => bot.PressableButton(FindLetterRoot.ModeName) is not null, "the menu"),
        // The screen transition plays over the menu for a moment.
        bot.WaitSeconds(1.5f));

    private IEnumerable<bool> PlayOneGame(bool pauseFirst)
    {
        foreach (bool frame in bot.WaitUntil(BalloonsUp, "the balloons to rise"))
        {
            yield return frame;
        }

        bot.Shot(FindLetterRoot.ModeName);
        if (pauseFirst)
        {
            foreach (bool frame in new PauseVisit(bot).Play())
            {
                yield return frame;
            }
        }

        if (bot.Failure is not null)
        {
            yield break;
        }

        string letter = NamedLetter();
        var wrong = FindBalloon(letter, carrying: false);
        var right = FindBalloon(letter, carrying: true);
        if (wrong is not null)
        {
            foreach (bool frame in bot.TapWorld(wrong.Transform.Position))
            {
                yield return frame;
            }

            if (!_wrongPictured)
            {
                foreach (bool frame in bot.WaitSeconds(0.15f))
                {
                    yield return frame;
                }

                bot.Shot(FindLetterRoot.ModeName + "-wrong");
                _wrongPictured = true;
            }

            // Let the guides react and the shake pass before trying again.
            foreach (bool frame in bot.WaitSeconds(1.2f))
            {
                yield return frame;
            }
        }

        if (right is not null)
        {
            foreach (bool frame in bot.TapWorld(right.Transform.Position))
            {
                yield return frame;
            }
        }

        foreach (bool frame in bot.WaitUntil(() => bot.PressableButton(FindLetterRoot.ContinueButton) is not null, "the end screen"))
        {
            yield return frame;
        }

        if (bot.Failure is null)
        {
            bot.Won(FindLetterRoot.ModeName);
            // Time to hear the word and look at its picture.
            foreach (bool frame in bot.WaitSeconds(1.5f))
            {
                yield return frame;
            }
        }
    }

    /// <summary>Four balloons of a game in play, all risen into view.</summary>
    private bool BalloonsUp()
    {
        if (bot.Scene.FindAllWithTag(GameTags.Selectable, _balloons) != 4)
        {
            return false;
        }

        foreach (var balloon in _balloons)
        {
            if (balloon.Transform.Position.Y < -3f)
            {
                return false;
            }
        }

        return bot.Scene.Find("HeaderText") is not null;
    }

    /// <summary>The letter the header names: its last character.</summary>
    private string NamedLetter()
    {
        string text = bot.Scene.Find("HeaderText")?.GetComponent<UiText>()?.PlainText.Trim() ?? string.Empty;
        return text.Length > 0 ? text[^1].ToString() : string.Empty;
    }

    private SceneObject? FindBalloon(string letter, bool carrying)
    {
        foreach (var balloon in _balloons)
        {
            string? shown = balloon.GetComponent<Balloon>()?.LetterChild.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name;
            if (string.Equals(shown, letter, StringComparison.Ordinal) == carrying)
            {
                return balloon;
            }
        }

        return null;
    }
}
