/*
 * Traces each letter of both cases with a simulated finger that wobbles across the stroke and
 * varies its speed. For each stroke the test waits for the next handle, presses it, moves on until
 * the manager's step changes, then checks that the stroke was finished and not too soon. The
 * letter must end with one win.
 */
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Tracing;

public class TracingAlphabetTests
{
    public static TheoryData<char> AllLetters()
    {
        var data = new TheoryData<char>();
        foreach (char c in GlyphSet.Letters + GlyphSet.Letters.ToLowerInvariant())
        {
            data.Add(c);
        }

        return data;
    }

    /// <summary>
    /// A shaky finger: up to 0.2 units either side of the path and a speed that keeps changing. Each stroke must
    /// be finished to its end, and none may finish before the finger has covered 80 % of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLetters))]
    public void Every_letter_is_traced_to_its_end_by_a_wobbling_finger_and_no_stroke_finishes_early(char letter)
    {
        var play = new TracingPlay();
        play.Pick(letter);
        int strokes = play.Manager.CurrentLetter!.LinePaths.Count;
        for (int n = 0; n < strokes; n++)
        {
            play.Settle();
            Assert.Equal(n, play.Manager.CurrentStep);
            var path = play.Path;
            float covered = 0f;
            var at = play.Handle;
            play.Down(at);
            for (float d = 0f; play.Manager.CurrentStep == n && d < path.Length + 1f;)
            {
                // The sine stays within -1 and 1, so each move advances 0.03 to 0.15 units and the
                // loop must end.
                d += 0.09f + (0.06f * MathF.Sin((d * 2.3f) + n));
                float along = MathF.Min(d, path.Length);
                at = TracingPlay.Across(path, along, 0.2f * MathF.Sin(along * 6f));
                play.Move(at);
                if (play.Manager.CurrentStep == n)
                {
                    // Not updated on the move that finishes the stroke, so it holds the last
                    // distance at which the stroke was still open.
                    covered = along;
                }
            }

            play.Up(at);
            Assert.True(play.Manager.CurrentStep > n || play.Manager.IsDone, $"'{letter}' stroke {n + 1} was not finished");
            // Strokes shorter than the handle's radius, such as dots, are exempt from the 80 %
            // rule.
            if (path.Length >= play.Input.HandleRadius)
            {
                Assert.True(covered >= 0.8f * path.Length, $"'{letter}' stroke {n + 1} finished at {covered / path.Length:P0}");
            }
        }

        Assert.True(play.Manager.IsDone);
        Assert.Equal(1, play.Wins);
    }
}
