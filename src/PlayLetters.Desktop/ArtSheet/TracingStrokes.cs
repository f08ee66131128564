using System.Numerics;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>The centre lines of a tracing letter's strokes in the letter's local world space.</summary>
internal static class TracingStrokes
{
    public static IReadOnlyList<IReadOnlyList<Vector3>> Vertices(LetterScriptable asset, Glyph glyph, AlphabetMetrics m)
    {
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(glyph);
        var strokes = new List<IReadOnlyList<Vector3>>();
        var points = new List<Vector2>();
        foreach (var s in glyph.Strokes)
        {
            points.Clear();
            s.Flatten(points);
            var v = new Vector3[points.Count];
            for (int k = 0; k < v.Length; k++)
            {
                v[k] = TracingLetterLayout.ToLocal(points[k], glyph, m);
            }

            strokes.Add(v);
        }

        return strokes;
    }
}
