using System.Globalization;
using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Game.Tests.Modes.Tracing;

/// <summary>A made-up letter of straight strokes in plain world units, to meet the stroke rules on exact numbers.</summary>
internal static class CustomLetter
{
    /// <summary>Each stroke from one point to another, sampled with vertices <c>spacing</c> apart.</summary>
    public static LetterScriptable Of(params (Vector2 From, Vector2 To, float Spacing)[] strokes)
    {
        var letter = new LetterScriptable("#");
        for (int n = 0; n < strokes.Length; n++)
        {
            var (from, to, spacing) = strokes[n];
            string data = string.Create(CultureInfo.InvariantCulture, $"M {from.X} {from.Y} L {to.X} {to.Y}");
            letter.LinePaths.Add(Template.Create($"# stroke {n + 1}", o =>
            {
                var path = o.AddComponent<PathObject>();
                path.Path = BezierPath.FromSvg(data);
                path.Spacing = spacing;
            }));
            letter.FillLetter.Add(new Sprite($"# fill {n + 1}", null, Vector2.One));
            letter.MainTex.Add(new Sprite($"# guide {n + 1}", null, Vector2.One));
        }

        return letter;
    }

    /// <summary>Starts tracing <paramref name="letter"/> in the open Tracing root, as "Continue" would.</summary>
    public static void Start(TracingPlay play, LetterScriptable letter)
    {
        play.Game.Click(TracingRoot.UpperButton);
        play.Choice.Letter = letter;
        play.Game.LevelManager.CurrentRoot!.GetComponent<TracingStart>()!.StartTracing();
        play.Settle();
    }
}
