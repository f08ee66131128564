/*
 * Wins a game in each of the five modes and checks where the end screen's buttons lie. A builder
 * per mode plays to the win, runs an optional action at that moment, lets the motion settle, and
 * returns a Won with the end screen and the rectangles of world objects. OnScreen adds the UI
 * graphics that show at the time of the call. World things are projected to window rectangles by
 * ScreenBox, so they can be compared directly with the buttons' ScreenRect.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Tests.Modes.Connect;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Modes.Scramble;
using PlayLetters.Game.Tests.Modes.Shoot;
using PlayLetters.Game.Tests.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.UI;

/// <summary>Every mode won at every window shape: its end screen's buttons stand in the same place at the same
/// size, inside the window, clear of each other and of everything else on the screen.</summary>
public class EndScreenLayoutTests
{
    /// <summary>A won game: its end screen and what else shows on it in the world (guides, word card, letter).</summary>
    private sealed record Won(string Mode, StartSceneFixture Game, EndScreen End, List<(string What, UiRect Rect)> World);

    [Theory]
    [MemberData(nameof(ScreenCheck.Sizes), MemberType = typeof(ScreenCheck))]
    public void Every_end_screens_buttons_lie_inside_the_window_in_one_place_and_overlap_nothing(int width, int height)
    {
        var won = new[] { Scramble(width, height), FindLetter(width, height), Shoot(width, height), Connect(width, height), Tracing(width, height) };
        foreach (var w in won)
        {
            var scene = w.Game.Scene;
            var buttons = w.End.Buttons;
            // A button still growing would have a smaller rectangle and could pass the overlap
            // checks by mistake.
            Assert.All(buttons, b => Assert.InRange(b.Transform.LossyScale.X, 0.99f, 1.01f));
            var rects = buttons.Select(b => b.SceneObject.GetComponent<RectTransform>()!.ScreenRect).ToList();
            for (int i = 0; i < rects.Count; i++)
            {
                string name = $"{w.Mode} {buttons[i].SceneObject.Name}";
                ScreenCheck.Inside(scene, rects[i], name);
                // Starting at i + 1 takes each pair of buttons once and never a button against
                // itself.
                for (int j = i + 1; j < rects.Count; j++)
                {
                    ScreenCheck.Apart(rects[i], rects[j], $"{name} and {buttons[j].SceneObject.Name}");
                }

                // The button's own picture and label are left out, since they overlap it by
                // nature; the other buttons' graphics stay in. World objects are not on a canvas,
                // so they are joined on from the record.
                foreach (var (what, rect) in OnScreen(w).Where(o => !IsPartOf(o.Owner, buttons[i].SceneObject)).Select(o => (o.What, o.Rect)).Concat(w.World))
                {
                    ScreenCheck.Apart(rects[i], rect, $"{name} and {what}");
                }
            }
        }

        // Back and the way on are the same buttons in every mode.
        foreach (var w in won.Skip(1))
        {
            // Scramble comes first in the array and serves as the measure for the other four.
            Same(won[0].End.Back, w.End.Back, w.Mode);
            Same(won[0].End.Next, w.End.Next, w.Mode);
        }
    }

    public static readonly TheoryData<string> Modes = new() { "Scramble", "FindLetter", "Shoot", "Connect", "Tracing" };

    /// <summary>A phone turned while the end screen comes up, and turned back: the buttons come back whole, in the
    /// window, and take a press.</summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void The_end_buttons_grow_in_whole_while_the_window_turns_and_take_a_press(string mode)
    {
        // Runs straight after the win, while the buttons are growing. The window goes upright,
        // back to wide and upright again, so the settling and the checks that follow take place at
        // 720 by 1280.
        static void Turn(StartSceneFixture game)
        {
            game.Host.StepSeconds(0.3f);
            (game.Scene.ScreenWidth, game.Scene.ScreenHeight) = (720, 1280);
            game.Host.StepSeconds(0.4f);
            (game.Scene.ScreenWidth, game.Scene.ScreenHeight) = (1280, 720);
            game.Host.StepSeconds(0.4f);
            (game.Scene.ScreenWidth, game.Scene.ScreenHeight) = (720, 1280);
        }

        var w = mode switch
        {
            "Scramble" => Scramble(1280, 720, Turn),
            "FindLetter" => FindLetter(1280, 720, Turn),
            "Shoot" => Shoot(1280, 720, Turn),
            "Connect" => Connect(1280, 720, Turn),
            _ => Tracing(1280, 720, Turn),
        };
        foreach (var button in w.End.Buttons)
        {
            Assert.InRange(button.Transform.LossyScale.X, 0.99f, 1.01f);
            ScreenCheck.Inside(w.Game.Scene, button.SceneObject.GetComponent<RectTransform>()!.ScreenRect, button.SceneObject.Name);
        }

        // Taken before the press, so that a different root afterwards proves the button led on to
        // a new game.
        var root = w.Game.LevelManager.CurrentRoot;
        w.Game.Click(w.End.Next.SceneObject.Name);
        w.Game.Host.Step(2);
        Assert.NotSame(root, w.Game.LevelManager.CurrentRoot);
    }

    private static void Same(Button expected, Button actual, string mode)
    {
        // Compares position and size with a tolerance of half a pixel, which absorbs rounding but
        // not a real shift.
        var a = expected.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var b = actual.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f && MathF.Abs(a.Height - b.Height) < 0.5f,
            $"{mode}'s {actual.SceneObject.Name} at {b}, Scramble's at {a}");
    }

    /// <summary>Every UI picture and text that shows in the window now, but for full-window layers (the backdrop).</summary>
    private static IEnumerable<(string What, UiRect Rect, SceneObject Owner)> OnScreen(Won w)
    {
        // As an iterator this reads the scene only when enumerated, so the caller gets the state
        // at that time, afresh for each button.
        var scene = w.Game.Scene;
        var canvases = new List<Canvas>();
        var graphics = new List<UiGraphic>();
        RenderWorld.Of(scene).CollectCanvases(canvases);
        float window = scene.ScreenWidth * (float)scene.ScreenHeight;
        foreach (var canvas in canvases)
        {
            RenderWorld.CollectGraphics(canvas, graphics);
            foreach (var g in graphics)
            {
                var r = g.ScreenRect;
                // Clear or shrunken graphics are still in the canvas but cannot be seen, so they
                // must not count as overlaps.
                bool shows = g.DrawColor.A > 0.01f && g.Transform.LossyScale.X > 0.01f && r.Width > 0f && r.Height > 0f;
                bool isText = g is UiText;
                // Anything covering half the window or more is taken for a full-window layer. At
                // 1280 by 720 the limit is 460800 square pixels; the backdrop lies above it and
                // would otherwise overlap every button.
                if (shows && (!isText || ((UiText)g).Text.Length > 0) && r.Width * r.Height < window * 0.5f)
                {
                    // Text is given by its ink, so the empty margin of a wide text box does not
                    // count as touching a button.
                    yield return (g.SceneObject.Name, isText ? ScreenCheck.Ink((UiText)g) : r, g.SceneObject);
                }
            }
        }
    }

    private static bool IsPartOf(SceneObject o, SceneObject button)
    {
        // Climbs from the object through its parents, starting with the object itself, so the
        // button counts as part of itself.
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == button)
            {
                return true;
            }
        }

        return false;
    }

    private static Won Scramble(int width, int height, Action<StartSceneFixture>? atWin = null)
    {
        var play = new ScramblePlay(width: width, height: height);
        play.Win();
        // The action comes between the win and the settling, so it meets the end screen while it
        // is still coming in.
        atWin?.Invoke(play.Game);
        Settle(play.Game);
        return new Won("Scramble", play.Game, play.Manager.End, Guides(play.Game));
    }

    private static Won FindLetter(int width, int height, Action<StartSceneFixture>? atWin = null)
    {
        var play = new FindLetterPlay(seed: 3, width: width, height: height);
        // The letters have to finish rising before the game can be won.
        play.WaitForRise();
        play.Win();
        atWin?.Invoke(play.Game);
        Settle(play.Game);
        return new Won("FindLetter", play.Game, play.Manager.End, Guides(play.Game));
    }

    private static Won Shoot(int width, int height, Action<StartSceneFixture>? atWin = null)
    {
        var play = new ShootPlay(width: width, height: height);
        play.Win();
        atWin?.Invoke(play.Game);
        Settle(play.Game);
        var world = Guides(play.Game);
        // Shoot's word card is a sprite in the world, which OnScreen does not see, so its bounds
        // are added here.
        world.Add(("the word card", Bounds(play.Game, play.Manager.WordPanel.GetComponent<SpriteRenderer>()!)));
        return new Won("Shoot", play.Game, play.Manager.End, world);
    }

    private static Won Connect(int width, int height, Action<StartSceneFixture>? atWin = null)
    {
        var play = new ConnectPlay(width: width, height: height);
        play.Win();
        atWin?.Invoke(play.Game);
        Settle(play.Game);
        return new Won("Connect", play.Game, play.Manager.End, Guides(play.Game));
    }

    private static Won Tracing(int width, int height, Action<StartSceneFixture>? atWin = null)
    {
        var play = new TracingPlay(width: width, height: height);
        // Tracing is won by picking a letter and tracing it; B is fixed so that the shape checked
        // is the same at all sizes.
        play.Pick('B');
        play.TraceLetter();
        atWin?.Invoke(play.Game);
        Settle(play.Game);
        var world = Guides(play.Game);
        // The letter's strokes with their tube, as the fit places them in the world.
        var fit = play.Manager.Fit!;
        var (min, max) = fit.LetterBoxes[fit.Letter];
        var board = fit.Transform.LocalToWorld;
        // The box is in the board's local space, so its two corners go through the board's matrix
        // before they are projected to the window.
        world.Add(("the letter traced", ScreenBox(play.Game, Vector3.Transform(new Vector3(min, 0f), board), Vector3.Transform(new Vector3(max, 0f), board))));
        return new Won("Tracing", play.Game, play.Manager.End, world);
    }

    /// <summary>Until everything has come in: the card slid, the buttons grown, the letter moved up.</summary>
    private static void Settle(StartSceneFixture game) => game.Host.StepSeconds(3f);

    /// <summary>
    /// Window rectangles of the two guide characters, or an empty list if neither is showing. The
    /// returned list is new, so callers may add their own entries to it.
    /// </summary>
    private static List<(string What, UiRect Rect)> Guides(StartSceneFixture game)
    {
        var found = new List<(string, UiRect)>();
        foreach (var guide in new[] { game.LevelManager.MaleAnim, game.LevelManager.FemaleAnim })
        {
            if (!guide.ActiveInHierarchy)
            {
                continue;
            }

            var box = guide.GetComponent<BoxCollider2D>()!;
            var scale = guide.Transform.LossyScale;
            // The collider's offset and size are in local units and are scaled by hand: a width of
            // 2 at scale 0.5 reaches 0.5 to either side of the centre. Rotation is not taken into
            // account, so this holds for upright guides.
            var centre = guide.Transform.Position + new Vector3(box.Offset.X * scale.X, box.Offset.Y * scale.Y, 0f);
            var half = new Vector3(box.Size.X * scale.X / 2f, box.Size.Y * scale.Y / 2f, 0f);
            found.Add((guide.Name, ScreenBox(game, centre - half, centre + half)));
        }

        return found;
    }

    /// <summary>The window rectangle a world sprite covers.</summary>
    private static UiRect Bounds(StartSceneFixture game, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        // Corners relative to the pivot: with a pivot of (0.5, 0.5) and a size of 2 by 4 they are
        // (-1, -2) and (1, 2).
        var low = -sprite.Pivot * sprite.Size;
        var high = (Vector2.One - sprite.Pivot) * sprite.Size;
        var m = renderer.WorldMatrix;
        // Two opposite corners stand for the whole sprite, which is right as long as it is not
        // turned.
        var a = Vector3.Transform(new Vector3(low, 0f), m);
        var b = Vector3.Transform(new Vector3(high, 0f), m);
        return ScreenBox(game, a, b);
    }

    /// <summary>
    /// Takes any two opposite corners in any order, because projection or a mirrored scale can swap
    /// which is left or lower. Points (300, 500) and (100, 200) give x 100, y 200, width 200 and
    /// height 300.
    /// </summary>
    private static UiRect ScreenBox(StartSceneFixture game, Vector3 a, Vector3 b)
    {
        var p = game.Host.WorldToScreen(a);
        var q = game.Host.WorldToScreen(b);
        return new UiRect(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Abs(p.X - q.X), MathF.Abs(p.Y - q.Y));
    }
}
