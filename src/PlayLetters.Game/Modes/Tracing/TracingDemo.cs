using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Paths;
using PlayLetters.Game.Demo;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The bot's Tracing round: a capital picked from the grid, traced stroke by stroke by dragging the handle,
/// "Continue" to the next capital, traced too, back to the menu; then a small letter the same way and back again.
/// </summary>
public sealed class TracingDemo(DemoBot bot)
{
    public const char Capital = 'B';
    public const char Small = 'a';

    /// <summary>How far the finger moves along the stroke each frame, in world units.</summary>
    public const float FingerStep = 0.08f;

    public IEnumerable<bool> Play()
    {
        foreach (bool frame in Round(TracingRoot.UpperButton, Capital, continueOnce: true))
        {
            yield return frame;
        }

        if (bot.Failure is not null)
        {
            yield break;
        }

        foreach (bool frame in Round(TracingRoot.LowerButton, Small, continueOnce: false))
        {
            yield return frame;
        }
    }

    private IEnumerable<bool> Round(string caseButton, char letter, bool continueOnce)
    {
        foreach (string button in new[] { TracingRoot.ModeName, caseButton, TracingRoot.TileName(letter) })
        {
            foreach (bool frame in bot.Press(button))
            {
                yield return frame;
            }
        }

        int letters = continueOnce ? 2 : 1;
        for (int n = 1; n <= letters; n++)
        {
            foreach (bool frame in TraceLetter())
            {
                yield return frame;
            }

            foreach (bool frame in bot.WaitUntil(() => bot.PressableButton(TracingRoot.ContinueButton) is not null, "the end screen"))
            {
                yield return frame;
            }

            if (bot.Failure is not null)
            {
                yield break;
            }

            bot.Won(TracingRoot.ModeName);
            // Time to see the letter filled in and hear its name.
            foreach (bool frame in bot.WaitSeconds(1.5f))
            {
                yield return frame;
            }

            foreach (bool frame in bot.Press(n < letters ? TracingRoot.ContinueButton : TracingRoot.BackButton))
            {
                yield return frame;
            }
        }

        foreach (bool frame in bot.WaitUntil(() => bot.PressableButton(TracingRoot.ModeName) is not null, "the menu"))
        {
            yield return frame;
        }

        foreach (bool frame in bot.WaitSeconds(1.5f))
        {
            yield return frame;
        }
    }

    private IEnumerable<bool> TraceLetter()
    {
        while (bot.Failure is null)
        {
            foreach (bool frame in bot.WaitUntil(() => Manager() is { IsDone: true } || StrokeReady(), "a stroke to trace"))
            {
                yield return frame;
            }

            if (Manager() is not { } manager || manager.IsDone || bot.Failure is not null)
            {
                yield break;
            }

            if (manager.CurrentStep == 1)
            {
                // The first stroke drawn, the second about to start.
                bot.Shot(TracingRoot.ModeName);
            }

            foreach (bool frame in TraceStroke(manager, manager.CurrentPath!.VertexPath))
            {
                yield return frame;
            }
        }
    }

    /// <summary>Down on the handle, along the stroke a little at a time, up once the stroke is done.</summary>
    private IEnumerable<bool> TraceStroke(TracingManager manager, VertexPath path)
    {
        int stroke = manager.CurrentStep;
        var at = manager.Input.Transform.Position;
        bot.FingerAt(at, TouchPhase.Began);
        yield return true;
        for (float d = FingerStep; manager.CurrentStep == stroke && !manager.IsDone && d <= path.Length + (4f * FingerStep); d += FingerStep)
        {
            at = path.GetPointAtDistance(MathF.Min(d, path.Length), EndOfPath.Stop);
            bot.FingerAt(at, TouchPhase.Moved);
            yield return true;
        }

        bot.FingerAt(at, TouchPhase.Ended);
        yield return true;
    }

    private TracingManager? Manager() => bot.Scene.Services.Get<LevelManager>()?.CurrentManager?.GetComponent<TracingManager>();

    /// <summary>The handle stands on the start of a stroke just handed over.</summary>
    private bool StrokeReady() =>
        Manager() is { CurrentPath: { } path } manager && !manager.FinishedLoadingPath
        && manager.Input is { IsAwaitingPath: false, OldDistance: < 0.01f } input
        && input.CurrentPath == path
        && Vector3.Distance(input.Transform.Position, path.VertexPath.GetVertex(0)) < 0.25f;
}
