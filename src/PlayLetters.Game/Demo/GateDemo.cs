using PlayLetters.Engine.UI;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Game.Demo;

/// <summary>Passes the parental gate as a parent does: reads the sum off the gate, works it out and types the answer's
/// digits on the gate's keypad.</summary>
public sealed class GateDemo(DemoBot bot)
{
    public IEnumerable<bool> Pass()
    {
        string question = string.Empty;
        foreach (bool frame in bot.Steps(
            bot.WaitUntil(() => (question = QuestionShown()).Length > 0 && bot.PressableButton(ParentalGateBuilder.DigitName(1)) is not null, "the parental gate"),
            bot.WaitSeconds(0.6f)))
        {
            yield return frame;
        }

        if (bot.Failure is not null)
        {
            yield break;
        }

        if (SumOf(question) is not { } sum)
        {
            bot.Fail("the parental gate asks something other than a sum: " + question.ReplaceLineEndings(" "));
            yield break;
        }

        bot.Shot("gate");
        foreach (char digit in sum.ToString(System.Globalization.CultureInfo.InvariantCulture))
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

    /// <summary>The sum of the whole numbers in the question ("what is 4 plus 7?"), or null when there are not two.</summary>
    public static int? SumOf(string question)
    {
        ArgumentNullException.ThrowIfNull(question);
        int count = 0;
        int sum = 0;
        int? number = null;
        foreach (char c in question + " ")
        {
            if (char.IsAsciiDigit(c))
            {
                number = ((number ?? 0) * 10) + (c - '0');
            }
            else if (number is { } n)
            {
                sum += n;
                count++;
                number = null;
            }
        }

        return count == 2 && question.Contains("plus", StringComparison.OrdinalIgnoreCase) ? sum : null;
    }

    private string QuestionShown() =>
        bot.Scene.Find(ParentalGateBuilder.QuestionName) is { ActiveInHierarchy: true } shown ? shown.GetComponent<UiText>()?.PlainText ?? string.Empty : string.Empty;

    private bool GateClosed() => bot.Scene.Find(ParentalGateBuilder.QuestionName) is not { ActiveInHierarchy: true };
}
