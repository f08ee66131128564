/*
 * Checks at several window shapes, from very wide to tall and narrow, that the tracing screens
 * fit. Buttons and tiles are compared as screen rectangles, while strokes are checked vertex by
 * vertex in world units, widened by the half width of the drawn tube. The size is given to
 * TracingPlay when it is created, so each case runs in a game of its own.
 */
using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Tracing;

public class TracingLayoutTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { 1280, 720 }, { 2560, 1080 }, { 800, 600 }, { 768, 1024 }, { 600, 1000 }, { 720, 1280 }, { 360, 640 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_case_box_and_both_grids_lie_inside_the_window_tile_by_tile(int width, int height)
    {
        var play = new TracingPlay(width: width, height: height);
        AssertInside(play, TracingRoot.UpperButton, TracingRoot.LowerButton, TracingRoot.CaseBackButton);
        // The question stands in the window clear of the back button and the slide home at every shape.
        var title = ScreenCheck.Rect(play.Scene, "CaseTitle");
        // Being inside the window is not enough: the loop below also keeps the title apart from
        // each control near it.
        ScreenCheck.Inside(play.Scene, title, "the case question");
        foreach (string corner in new[] { TracingRoot.CaseBackButton, Game.UI.SlideToQuitBuilder.HandleName, Game.UI.SlideToQuitBuilder.SliderName })
        {
            ScreenCheck.Apart(title, ScreenCheck.Rect(play.Scene, corner), $"the case question and {corner} at {width}x{height}");
        }

        foreach (var (button, first) in new[] { (TracingRoot.UpperButton, 'A'), (TracingRoot.LowerButton, 'a') })
        {
            play.Game.Click(button);
            // Adding 0 to 25 to the first letter gives the names of all 26 tiles of that case.
            var tiles = Enumerable.Range(0, 26).Select(i => TracingRoot.TileName((char)(first + i))).ToArray();
            AssertInside(play, [.. tiles, TracingRoot.GridBackButton]);
            var rects = tiles.Select(t => Rect(play, t)).ToList();
            for (int i = 0; i < rects.Count; i++)
            {
                Assert.True(rects[i].Width >= 40f, $"{tiles[i]} is {rects[i].Width} px wide");
                // Starting at i + 1 compares each pair once and never a tile with itself: 325
                // pairs for 26 tiles.
                for (int j = i + 1; j < rects.Count; j++)
                {
                    Assert.False(Overlap(rects[i], rects[j]), $"{tiles[i]} overlaps {tiles[j]}");
                }
            }

            // Returns to the case box, where the button for the other case can be clicked on the
            // next round.
            play.Game.Click(TracingRoot.GridBackButton);
        }
    }

    /// <summary>Every letter, both cases: each stroke with its tube on screen, below the top bar, clear of the guide
    /// cats, and under no collider but the handle's.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_letter_lies_wholly_in_the_window_clear_of_the_guides_with_only_the_handle_over_it(int width, int height)
    {
        var play = new TracingPlay(width: width, height: height);
        play.Pick('A');
        var camera = play.Scene.MainCamera!;
        var letters = StartSceneFixture.Content.Alphabet.Tracing;
        var cats = new[] { play.Game.LevelManager.MaleAnim, play.Game.LevelManager.FemaleAnim };
        foreach (var letter in letters.Upper.Concat(letters.Lower))
        {
            // Case and letter are set before the restart, so the new game is built for this letter
            // without going through the grid.
            play.Game.LevelManager.IsUpper = char.IsUpper(letter.Name[0]);
            play.Choice.Letter = letter;
            play.Game.LevelManager.RestartMode().GetComponent<TracingStart>()!.StartTracing();
            play.Settle();
            Assert.True(play.Input.HandleRadius >= 0.5f);
            // The layout's half width is in the container's own units; its scale turns it into
            // world units, like the vertices.
            float tube = TracingLayout.TubeHalfWidth * play.Manager.GameContainer.Transform.LossyScale.X;
            // The bar's reference height times the canvas scale gives pixels, and units per pixel
            // turn those into world units. With the camera at 0, size 5, a bar of 100, scale 1 and
            // 0.01 units per pixel, the limit is 5 - 1 = 4.
            float top = camera.Transform.Position.Y + camera.OrthographicSize - (TracingLayout.TopBandReference * play.Manager.PauseCanvas.GetComponent<Canvas>()!.ScaleFactor * camera.UnitsPerPixel);
            foreach (var template in letter.LinePaths)
            {
                // Placed under the game's container, so the vertices come out at the position and
                // scale the player sees. It is removed again after its check.
                var stroke = play.Scene.Instantiate(template, play.Manager.GameContainer);
                var path = stroke.GetComponent<PathObject>()!.VertexPath;
                for (int k = 0; k < path.VertexCount; k++)
                {
                    var p = path.GetVertex(k);
                    // Screen Y grows downward while world Y grows upward, so the smallest screen
                    // corner is the tube's left and upper side in the world: X minus, Y plus.
                    var screenMin = camera.WorldToScreen(p - new Vector3(tube, -tube, 0f));
                    var screenMax = camera.WorldToScreen(p + new Vector3(tube, -tube, 0f));
                    Assert.True(screenMin.X >= 0f && screenMin.Y >= 0f && screenMax.X <= width && screenMax.Y <= height, $"'{letter}' leaves the window at {p}");
                    Assert.True(p.Y + tube <= top + 1e-3f, $"'{letter}' reaches under the top bar at {p}");
                    foreach (var cat in cats)
                    {
                        var (min, max) = PlayArea.CatBox(cat, camera);
                        // Two boxes are apart as soon as one side separates them, so one true
                        // comparison is enough. The vertex is widened by the tube on each side.
                        bool clear = p.X + tube < min.X || p.X - tube > max.X || p.Y + tube < min.Y || p.Y - tube > max.Y;
                        Assert.True(clear, $"'{letter}' at {p} lies under {cat.Name}");
                    }

                    var hit = play.Scene.Physics.OverlapPoint(new Vector2(p.X, p.Y));
                    // Another collider over the stroke could take the touch meant for it; finding
                    // nothing, or just the handle, is accepted.
                    Assert.True(hit is null || hit.SceneObject == play.Input.SceneObject, $"'{letter}' at {p} lies under {hit?.SceneObject.Name}");
                }

                stroke.Remove();
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_end_buttons_lie_inside_the_window_and_take_a_tap(int width, int height)
    {
        var play = new TracingPlay(width: width, height: height);
        play.Pick('l');
        play.TraceLetter();
        play.Game.Host.StepSeconds(1.2f);
        AssertInside(play, TracingRoot.BackButton, TracingRoot.LettersButton, TracingRoot.ContinueButton);
        play.Game.Click(TracingRoot.LettersButton);
        play.Settle();
        // Beyond lying in the window the button must react: the tap starts an unfinished game of
        // the same letter.
        Assert.False(play.Manager.IsDone);
        Assert.Equal("l", play.Manager.CurrentLetter!.Name);
    }

    /// <summary>
    /// The comparisons are strict, so tiles that only share an edge do not overlap: 0 to 40 and 40
    /// to 80 are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Expects the element to exist, as a missing one ends in a null reference; AssertInside
    /// therefore checks for it first.
    /// </summary>
    private static UiRect Rect(TracingPlay play, string name) =>
        ((Component)UiQuery.Find(play.Scene, name)!).SceneObject.GetComponent<RectTransform>()!.ScreenRect;

    private static void AssertInside(TracingPlay play, params string[] names)
    {
        foreach (var name in names)
        {
            Assert.NotNull(UiQuery.Find(play.Scene, name));
            var r = Rect(play, name);
            // Edges count as inside: a button ending exactly at the window's width passes.
            Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= play.Scene.ScreenWidth && r.Y + r.Height <= play.Scene.ScreenHeight,
                $"{name} at {r.X},{r.Y} {r.Width}x{r.Height} leaves the {play.Scene.ScreenWidth}x{play.Scene.ScreenHeight} window");
        }
    }
}
