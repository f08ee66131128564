using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// The Tracing mode root: child 0 the letter grid (the case box and the two grids of 26 letters), child 1 the
/// tracing content, inactive until a letter is picked. The handle comes first in the content, so its input is made
/// before the game manager that hands it the first stroke.
/// </summary>
public sealed partial class TracingRoot : ModeRoot
{
    public const string ModeName = TracingManager.ModeName;
    public const string RootName = ModeName + " Root";
    public const string UpperButton = "Upper";
    public const string LowerButton = "Lower";
    public const string CaseBackButton = "CaseBack";
    public const string GridBackButton = "Back";
    public const string PauseButton = ModeChrome.PauseButtonName;
    public const string CaseQuestion = "Big or small letters?";
    public const string HandleName = "Handle";
    public const string TilePrefix = "Letter ";

    private readonly Dictionary<string, (Vector2 Min, Vector2 Max)> _letterBoxes;

    public TracingRoot(ModeContext mode)
        : base(mode)
    {
        _letterBoxes = LetterBoxes(Content.Alphabet.Glyphs);
    }

    /// <summary>The letter chosen to trace; it outlives each game, so the next one can go on from it.</summary>
    public TracingChoice Choice { get; } = new();

    /// <summary>The name of the grid tile of <paramref name="letter"/>.</summary>
    public static string TileName(char letter) => TilePrefix + letter;

    protected override void BuildRoot(SceneObject root)
    {
        var scene = root.Scene;
        var grid = UiCanvas(scene, "LetterGrid", TracingLayout.GridCanvasOrder, root);
        var content = scene.CreateObject("TracingContent", root);
        BuildGrid(grid, content);
        // The letter grid and its case box can be left for the menu by the same slide.
        SlideToQuitBuilder.Build(scene, grid, Content.Art);
        BuildContent(content, grid);
        content.SetActive(false);
        root.AddComponent(new TracingStart { Grid = grid, Content = content, LevelManager = Levels });
    }

    private static SceneObject UiCanvas(Scene scene, string name, int order, SceneObject parent) =>
        UI.UiFactory.Canvas(scene, name, order, parent);

    /// <summary>Each letter's strokes with their tube, in the board's units at full size.</summary>
    private static Dictionary<string, (Vector2 Min, Vector2 Max)> LetterBoxes(GlyphSet glyphs)
    {
        var boxes = new Dictionary<string, (Vector2 Min, Vector2 Max)>(StringComparer.Ordinal);
        foreach (var list in new[] { glyphs.Capitals, glyphs.Small })
        {
            foreach (var glyph in list)
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var stroke in glyph.Strokes)
                {
                    var a = TracingLetterLayout.ToLocal(stroke.BoundsMin, glyph, glyphs.Metrics);
                    var b = TracingLetterLayout.ToLocal(stroke.BoundsMax, glyph, glyphs.Metrics);
                    min = Vector2.Min(min, Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
                    max = Vector2.Max(max, Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
                }

                var tube = new Vector2(TracingLayout.TubeHalfWidth);
                boxes[glyph.Character.ToString()] = (min - tube, max + tube);
            }
        }

        return boxes;
    }
}
