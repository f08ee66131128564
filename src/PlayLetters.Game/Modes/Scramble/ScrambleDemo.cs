using PlayLetters.Engine.Scene;
using PlayLetters.Game.Demo;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>
/// The bot's Scramble round: from the menu, two wrong pairs in a row, then the two cards the hint arrow shows, the
/// rest solved, "Continue", a second game solved straight away, and "Back" to the menu.
/// </summary>
public sealed class ScrambleDemo(DemoBot bot)
{
    private const float BetweenPicks = 0.4f;

    private readonly List<SceneObject> _cards = [];
    private bool _pictured;
    private bool _wrongPictured;

    public IEnumerable<bool> Play()
    {
        foreach (bool frame in bot.Steps(bot.Press(ScrambleRoot.ModeName)))
        {
            yield return frame;
        }

        foreach (bool frame in bot.Steps(FirstGame(), Won(), bot.Press(ScrambleRoot.ContinueButton), SolveAll(), Won(), bot.Press(ScrambleRoot.BackButton)))
        {
            yield return frame;
        }

        foreach (bool frame in bot.Steps(bot.WaitUntil(() => bot.PressableButton(ScrambleRoot.ModeName) is not null, "the menu"), bot.WaitSeconds(1.5f)))
        {
            yield return frame;
        }
    }

    private IEnumerable<bool> FirstGame() => bot.Steps(WrongPair(), WrongPair(), FollowArrow(), FollowArrow(), SolveAll());

    private IEnumerable<bool> Won()
    {
        foreach (bool frame in bot.WaitUntil(() => bot.PressableButton(ScrambleRoot.ContinueButton) is not null, "the end screen"))
        {
            yield return frame;
        }

        if (bot.Failure is null)
        {
            bot.Won(ScrambleRoot.ModeName);
            foreach (bool frame in bot.WaitSeconds(1.5f))
            {
                yield return frame;
            }
        }
    }

    /// <summary>Two cards with different letters.</summary>
    private IEnumerable<bool> WrongPair()
    {
        foreach (bool frame in WaitForCards())
        {
            yield return frame;
        }

        if (!_pictured)
        {
            // The table as dealt, once.
            bot.Shot(ScrambleRoot.ModeName);
            _pictured = true;
        }

        var first = _cards[0];
        var second = _cards.Find(c => Card.LabelText(c) != Card.LabelText(first));
        foreach (bool frame in bot.Steps(Pick(first), bot.WaitSeconds(BetweenPicks), Pick(second)))
        {
            yield return frame;
        }

        if (!_wrongPictured && second is not null)
        {
            // The wrong pair as the child sees it: both faces up, marked.
            foreach (bool frame in bot.WaitUntil(() => Manager() is { } m && m.IsMarkedWrong(second), "the wrong mark"))
            {
                yield return frame;
            }

            bot.Shot(ScrambleRoot.ModeName + "-wrong");
            _wrongPictured = true;
        }
    }

    /// <summary>Taps the card the hint arrow points up at.</summary>
    private IEnumerable<bool> FollowArrow()
    {
        SceneObject? arrow = null;
        foreach (bool frame in bot.WaitUntil(() => (arrow = Arrow()) is not null && AnyTouchable(), "the hint arrow"))
        {
            yield return frame;
        }

        if (arrow is null || Manager() is not { } manager)
        {
            yield break;
        }

        var tip = arrow.Transform.Position;
        foreach (bool frame in bot.Steps(bot.TapWorld(tip + new System.Numerics.Vector3(0f, L.ArrowDrop * manager.TableScale, 0f)), bot.WaitSeconds(BetweenPicks)))
        {
            yield return frame;
        }
    }

    /// <summary>Every pair still in play, one after another, each card followed by its partner.</summary>
    private IEnumerable<bool> SolveAll()
    {
        while (bot.Failure is null)
        {
            foreach (bool frame in WaitForCards())
            {
                yield return frame;
            }

            if (_cards.Count == 0 || bot.Failure is not null)
            {
                yield break;
            }

            var first = _cards[0];
            var partner = _cards.Find(c => c != first && Card.LabelText(c) == Card.LabelText(first));
            foreach (bool frame in bot.Steps(Pick(first), bot.WaitSeconds(BetweenPicks), Pick(partner)))
            {
                yield return frame;
            }
        }
    }

    private IEnumerable<bool> Pick(SceneObject? card) => card is null ? [] : bot.TapWorld(card.Transform.Position);

    /// <summary>Waits until the cards in play can be turned (or none is left), then lists them.</summary>
    private IEnumerable<bool> WaitForCards()
    {
        foreach (bool frame in bot.WaitUntil(() => Manager() is { } m && (m.CompletedPairs >= m.Amount || AnyTouchable()), "the cards"))
        {
            yield return frame;
        }

        bot.Scene.FindAllWithTag(GameTags.Selectable, _cards);
        _cards.RemoveAll(c => !Card.IsTouchable(c));
    }

    private bool AnyTouchable()
    {
        bot.Scene.FindAllWithTag(GameTags.Selectable, _cards);
        return _cards.Exists(Card.IsTouchable) && !TransitionVeil.IsUp(bot.Scene.Services.Get<LevelManager>()!);
    }

    private LetterManager? Manager() => bot.Scene.Services.Get<LevelManager>()?.CurrentManager?.GetComponent<LetterManager>();

    private SceneObject? Arrow() => Manager()?.CurrentArrow;
}
