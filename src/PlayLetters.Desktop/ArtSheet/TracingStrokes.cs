using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Desktop.ArtSheet;

/// <summary>
/// The paths of a tracing letter as the game will trace them: each stroke's template instantiated at the origin and
/// its vertex path read back, so the sheet shows the path library's own vertices, not a second drawing.
/// </summary>
internal static class TracingStrokes
{
    public static IReadOnlyList<IReadOnlyList<Vector3>> Vertices(LetterScriptable asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var scene = new Scene();
        var container = scene.CreateObject("Game container");
        var strokes = new List<IReadOnlyList<Vector3>>();
        foreach (var template in asset.LinePaths)
        {
            var path = scene.Instantiate(template, container).GetComponent<PathObject>()?.VertexPath;
            if (path is null)
            {
                continue;
            }

            var v = new Vector3[path.VertexCount];
            for (int k = 0; k < v.Length; k++)
            {
                v[k] = path.GetVertex(k);
            }

            strokes.Add(v);
        }

        return strokes;
    }
}
