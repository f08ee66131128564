/*
 * Drives the parental gate through the demo bot as a lazy sequence of frames. Pass waits for the
 * question and keypad, parses the words into a number, presses its digits in order and waits until
 * the question is no longer active.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Game.Demo;

/// <summary>Passes the parental gate as a parent does: reads the number the gate writes out in words and types its
/// digits on the gate's keypad.</summary>
public sealed class GateDemo(DemoBot bot)
{
    public IEnumerable<bool> Pass()
    {
        string question = string.Empty;
        // The wait's condition also stores the text it reads, so question holds the latest reading
        // once the steps end.
        foreach (bool frame in bot.Steps(
            bot.WaitUntil(() => (question = QuestionShown()).Length > 0 && bot.PressableButton(ParentalGateBuilder.DigitName(1)) is not null, "the parental gate"),
            bot.WaitSeconds(0.6f)))
        {
            yield return frame;
        }

        // After a failed wait the question may still be empty; stopping here avoids a second,
        // misleading failure from the parse.
        if (bot.Failure is not null)
        {
            yield break;
        }

        if (NumberWords.Parse(question) is not { } number)
        {
            bot.Fail("the parental gate asks something other than a number in words: " + question.ReplaceLineEndings(" "));
            yield break;
        }

        bot.Shot("gate");
        // Digits go left to right: 47 presses 4, then 7.
        foreach (char digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            foreach (bool frame in bot.Steps(bot.Press(ParentalGateBuilder.DigitName(digit - '0')), bot.WaitSeconds(0.3f)))
            {
                yield return frame;
            }
        }

        foreach (bool frame in bot.WaitUntil(GateClosed, "the parental gate to let the grown-up through"))
        {
            yield return frame;
        }
    }

    private string QuestionShown() =>
        bot.Scene.Find(ParentalGateBuilder.QuestionName) is { ActiveInHierarchy: true } shown ? shown.GetComponent<UiText>()?.PlainText ?? string.Empty : string.Empty;

    /// <summary>
    /// A missing question also counts as closed, so this means something only after the gate has
    /// been seen.
    /// </summary>
    private bool GateClosed() => bot.Scene.Find(ParentalGateBuilder.QuestionName) is not { ActiveInHierarchy: true };
}
