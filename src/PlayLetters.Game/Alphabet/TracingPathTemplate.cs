using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Alphabet;

/// <summary>
/// The template of one stroke's path object: the stroke's own path data read by the path library, placed by the
/// object's transform into the tracing letter's world box (a negative y scale turns the glyph's y-down grid
/// upright), so vertex 0 is where the pen starts and the path runs the way the pen goes.
/// </summary>
public static class TracingPathTemplate
{
    /// <summary>Distance between the path's vertices in world units: the handle hops two at a time.</summary>
    public const float Spacing = 0.1f;

    /// <summary>The template, or null when the path library cannot read the stroke.</summary>
    public static Template? TryCreate(string letter, int strokeIndex, StrokePath stroke, Glyph glyph, AlphabetMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(stroke);
        BezierPath path;
        try
        {
            path = BezierPath.FromSvg(stroke.PathData);
        }
        catch (FormatException)
        {
            return null;
        }

        var position = TracingLetterLayout.ToLocal(Vector2.Zero, glyph, metrics);
        var scale = new Vector3(TracingLetterLayout.UnitsPerGlyph, -TracingLetterLayout.UnitsPerGlyph, 1f);
        return Template.Create($"{letter} stroke {strokeIndex + 1}", root =>
        {
            root.Transform.LocalPosition = position;
            root.Transform.LocalScale = scale;
            var p = root.AddComponent<PathObject>();
            p.Path = path;
            p.Spacing = Spacing;
        });
    }
}
