using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Demo;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// The bot's Shoot round: from the menu, upper case; it reads the letter off the indicator, pops one wrong balloon
/// and catches three right ones, restarts, and leaves the new game part way by the slide-to-quit control; then small
/// letters, won the same way, and back to the menu.
/// </summary>
public sealed class ShootDemo(DemoBot bot)
{
    public const int Catches = 3;

    private bool _wrongPictured;

    /// <summary>How long one game may take before the bot gives up.</summary>
    private const float GamePatience = 90f;

    public IEnumerable<bool> Play() => bot.Steps(
        EnterWith(ShootRoot.UpperButton),
        PlayOneGame(),
        bot.Press(RestartFloat.Restart),
        bot.WaitUntil(() => ShownLetter() is not null, "the letter on the indicator"),
        bot.WaitSeconds(2f),
        bot.SlideToEnd(SlideToQuitBuilder.SliderName),
        AtMenu(),
        bot.SayStep("slid to quit: back at the menu"),
        EnterWith(ShootRoot.LowerButton),
        PlayOneGame(),
        bot.Press(RestartFloat.Back),
        AtMenu());

    private IEnumerable<bool> EnterWith(string caseButton) => bot.Steps(
        bot.Press(ShootManager.ModeName),
        // A press under the screen transition answers nothing, as for a child.
        bot.WaitUntil(() => !TransitionVeil.IsUp(LevelManager) && bot.PressableButton(caseButton) is not null, "the case choice"),
        bot.Press(caseButton));

    private IEnumerable<bool> AtMenu() => bot.Steps(
        bot.WaitUntil(() => bot.PressableButton(ShootManager.ModeName) is not null, "the menu"),
        bot.WaitSeconds(1.5f));

    private LevelManager LevelManager => bot.Scene.Services.Require<LevelManager>();

    private ShootManager? Manager => LevelManager.CurrentManager?.GetComponent<ShootManager>();

    private IEnumerable<bool> PlayOneGame()
    {
        foreach (bool frame in bot.WaitUntil(() => ShownLetter() is not null, "the letter on the indicator"))
        {
            yield return frame;
        }

        double giveUp = bot.Scene.Time.TotalTime + GamePatience;
        bool poppedOne = false;
        bool pictured = false;
        while (Manager is { IsDone: false } manager)
        {
            if (bot.Scene.Time.TotalTime > giveUp)
            {
                bot.Fail("no Shoot win");
                yield break;
            }

            string? letter = ShownLetter();
            var right = manager.AnswersFound < Catches ? InReach(manager, letter, carrying: true) : null;
            var wrong = poppedOne ? null : InReach(manager, letter, carrying: false);
            var pick = right ?? wrong;
            if (pick is null)
            {
                yield return true;
                continue;
            }

            if (!pictured && manager.AnswersFound == Catches - 1)
            {
                // The balloons in flight and the bar part filled, once a game, before the last catch.
                bot.Shot(ShootManager.ModeName);
                pictured = true;
            }

            bool popping = pick == wrong;
            poppedOne |= popping;
            foreach (bool frame in bot.TapWorld(pick.Transform.Position))
            {
                yield return frame;
            }

            if (popping && !_wrongPictured)
            {
                bot.Shot(ShootManager.ModeName + "-wrong");
                _wrongPictured = true;
            }
        }

        foreach (bool frame in bot.WaitUntil(() => bot.PressableButton(RestartFloat.Restart) is not null, "the end screen"))
        {
            yield return frame;
        }

        if (bot.Failure is null)
        {
            bot.Won(ShootManager.ModeName);
            // Time to hear the word and look at its picture.
            foreach (bool frame in bot.WaitSeconds(1.5f))
            {
                yield return frame;
            }
        }
    }

    /// <summary>The letter the indicator shows, read as a child reads it.</summary>
    private string? ShownLetter() =>
        Manager is { Indicator.ActiveInHierarchy: true } manager ? manager.IndicatorLetter.Sprite?.Name : null;

    /// <summary>A balloon in plain sight, below the indicator and above the bottom of the view, that can be tapped.</summary>
    private static SceneObject? InReach(ShootManager manager, string? letter, bool carrying)
    {
        var camera = manager.Scene.MainCamera;
        if (camera is null || letter is null)
        {
            return null;
        }

        float top = manager.TargetWorldPoint().Y - 3f;
        float bottom = camera.Transform.Position.Y - camera.OrthographicSize + 1.5f;
        var balloons = manager.InstanceContainer;
        for (int i = 0; i < balloons.ChildCount; i++)
        {
            var balloon = balloons.GetChild(i);
            float y = balloon.Transform.Position.Y;
            if (balloon.IsMarkedForRemoval || y < bottom || y > top || balloon.GetComponent<Collider2D>() is not { Enabled: true })
            {
                continue;
            }

            string? shown = balloon.GetComponent<BalloonFloat>()?.LetterRenderer.Sprite?.Name;
            if (string.Equals(shown, letter, StringComparison.Ordinal) == carrying)
            {
                return balloon;
            }
        }

        return null;
    }
}
