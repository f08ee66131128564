using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Demo;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>
/// The bot's Connect round: from the menu, one wrong line within the upper row, then a line from each capital to
/// its small letter; restart and win again the same way; back to the menu. The bot looks at the balloons' letters
/// as a child does.
/// </summary>
public sealed class ConnectDemo(DemoBot bot)
{
    public const int Games = 2;

    /// <summary>Frames a drag takes, about a third of a second.</summary>
    private const int DragFrames = 20;

    private readonly List<SceneObject> _balloons = [];
    private bool _wrongPictured;

    public IEnumerable<bool> Play()
    {
        foreach (bool frame in bot.Press(ConnectRoot.ModeName))
        {
            yield return frame;
        }

        for (int game = 1; game <= Games; game++)
        {
            foreach (bool frame in PlayOneGame())
            {
                yield return frame;
            }

            if (bot.Failure is not null)
            {
                yield break;
            }

            bot.Won(ConnectRoot.ModeName);
            foreach (bool frame in bot.WaitSeconds(1.5f))
            {
                yield return frame;
            }

            foreach (bool frame in bot.Press(game < Games ? RestartConnect.RestartName : RestartConnect.BackName))
            {
                yield return frame;
            }
        }

        foreach (bool frame in bot.WaitUntil(() => bot.PressableButton(ConnectRoot.ModeName) is not null, "the menu"))
        {
            yield return frame;
        }

        foreach (bool frame in bot.WaitSeconds(1.5f))
        {
            yield return frame;
        }
    }

    private IEnumerable<bool> PlayOneGame()
    {
        foreach (bool frame in bot.WaitUntil(GameReady, "the balloons"))
        {
            yield return frame;
        }

        var manager = Manager();
        if (manager?.UpperLayer is not { } upper || manager.LowerLayer is not { } lower)
        {
            yield break;
        }

        // Two capitals are never a pair: the line goes and the guides look sad.
        var capitals = ConnectManager.BalloonsOf(upper);
        foreach (bool frame in Drag(capitals[0].SceneObject, capitals[1].SceneObject))
        {
            yield return frame;
        }

        if (!_wrongPictured)
        {
            bot.Shot(ConnectRoot.ModeName + "-wrong");
            _wrongPictured = true;
        }

        foreach (bool frame in bot.WaitSeconds(1.2f))
        {
            yield return frame;
        }

        for (int i = 0; i < capitals.Count; i++)
        {
            var capital = capitals[i].SceneObject;
            if (Partner(capital, lower) is not { } small)
            {
                continue;
            }

            foreach (bool frame in Drag(capital, small))
            {
                yield return frame;
            }

            // The check takes half a second; the guides cheer meanwhile.
            foreach (bool frame in bot.WaitSeconds(0.9f))
            {
                yield return frame;
            }

            if (i == 1)
            {
                bot.Shot(ConnectRoot.ModeName);
            }
        }

        foreach (bool frame in bot.WaitUntil(() => bot.PressableButton(RestartConnect.RestartName) is not null, "the end screen"))
        {
            yield return frame;
        }
    }

    private IEnumerable<bool> Drag(SceneObject from, SceneObject to) =>
        bot.DragWorld(from.Transform.Position, to.Transform.Position, DragFrames);

    private ConnectManager? Manager() => bot.Scene.Services.Get<LevelManager>()?.CurrentManager?.GetComponent<ConnectManager>();

    /// <summary>Six balloons in play and the transition's veil gone.</summary>
    private bool GameReady() =>
        bot.Scene.FindAllWithTag(GameTags.Selectable, _balloons) == 6
        && bot.Scene.Services.Get<LevelManager>() is { } levels && !TransitionVeil.IsUp(levels)
        && Manager() is { UpperLayer: not null, LowerLayer: not null };

    private static SceneObject? Partner(SceneObject capital, SceneObject lower)
    {
        string? letter = LetterOf(capital);
        var smalls = ConnectManager.BalloonsOf(lower);
        for (int i = 0; i < smalls.Count; i++)
        {
            if (letter is not null && string.Equals(LetterOf(smalls[i].SceneObject)?.ToUpperInvariant(), letter.ToUpperInvariant(), StringComparison.Ordinal))
            {
                return smalls[i].SceneObject;
            }
        }

        return null;
    }

    private static string? LetterOf(SceneObject balloon) => balloon.GetComponent<BalloonConnect>()?.LetterRenderer.Sprite?.Name;
}
