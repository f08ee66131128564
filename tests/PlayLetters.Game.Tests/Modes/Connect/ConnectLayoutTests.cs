/*
 * Checks where things stand on screen and which touches count in the balloon pairing mode. The
 * layout test measures the balloons, hint and end buttons against the window, guides and pause
 * button at several window sizes, then uses the end buttons to restart and leave. The remaining
 * tests send touches that must be ignored, or that compete with another collider, and look for
 * lines, sounds and completed pairs. Most go through ConnectPlay, which waits for the opening
 * transition; the veil test drives the start scene directly because it needs to act before that
 * wait.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Connect;

public class ConnectLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    [InlineData(768, 1024)]
    [InlineData(600, 1000)]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    public void At_every_window_shape_the_balloons_hint_and_end_buttons_are_inside_clear_of_the_guides_and_take_a_touch(int width, int height)
    {
        var play = new ConnectPlay(width: width, height: height);
        var camera = play.Scene.MainCamera!;
        var window = new UiRect(0f, 0f, width, height);
        var guides = new[] { play.Game.LevelManager.MaleAnim.GetComponent<Collider2D>()!, play.Game.LevelManager.FemaleAnim.GetComponent<Collider2D>()! };
        var pause = play.Scene.Find("Pause")!.GetComponent<RectTransform>()!.ScreenRect;
        // Sized for the camera the mode has, the balloons keep their full size at every one of these shapes.
        Assert.Equal(1f, play.Manager.UpperLayer!.Transform.LocalScale.X);
        // Taken as the balloon's radius in world units for the edge and spacing checks below.
        float radius = 1.08f;

        var balloons = play.Balloons;
        foreach (var balloon in balloons)
        {
            var centre = balloon.Transform.Position;
            Assert.True(window.Contains(camera.WorldToScreen(centre)), $"{balloon.Name} at {camera.WorldToScreen(centre)}");
            // The balloon must be the object that a touch at its own centre finds, so nothing else
            // may cover it there.
            Assert.Same(balloon, play.Scene.Physics.OverlapPoint(ConnectPlay.Where(balloon))!.SceneObject);
            // Sixteen points, 22.5 degrees apart, go once round the rim. For example, k = 4 gives
            // a quarter turn and the point 1.08 straight above the centre.
            for (int k = 0; k < 16; k++)
            {
                float a = k * MathF.PI / 8f;
                var edge = ConnectPlay.Where(balloon) + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
                // Guides are tested in world space, while the window and pause button are
                // rectangles in screen pixels, so the same rim point is converted for those two.
                Assert.All(guides, g => Assert.False(g.Contains(edge), $"{g.SceneObject.Name} covers {balloon.Name}"));
                Assert.True(window.Contains(camera.WorldToScreen(new Vector3(edge, 0f))), $"{balloon.Name} runs off the window");
                Assert.False(pause.Contains(camera.WorldToScreen(new Vector3(edge, 0f))), $"the pause button covers {balloon.Name}");
            }

            // Two circles of radius 1.08 stay apart only if their centres are more than 2.16 from
            // each other.
            Assert.All(balloons.Where(b => b != balloon), b => Assert.True(Vector2.Distance(ConnectPlay.Where(b), ConnectPlay.Where(balloon)) > 2f * radius));
        }

        // Cross-multiplying tests the ratio in whole numbers. Of the sizes listed only 1280 by 720
        // passes, as 1280 * 9 and 720 * 16 are both 11520.
        if (width * 9 == height * 16)
        {
            // At 16:9 the rows stand at their own places.
            Assert.Equal(2f, play.Manager.UpperLayer.Transform.Position.Y);
            Assert.Equal(-2f, play.Manager.LowerLayer!.Transform.Position.Y);
            Assert.Equal(1f, play.Manager.UpperLayer.Transform.LocalScale.X);
            // Rounding hides a drift of less than half a unit. The positions are not sorted, so
            // this also fixes the lower row's child order as left to right.
            Assert.Equal([-4f, 0f, 4f], play.Lower.Select(b => MathF.Round(b.Transform.Position.X)));
        }

        var pointer = Assert.Single(play.Live("Hint Pointer"));
        Assert.True(window.Contains(camera.WorldToScreen(pointer.Transform.Position)));

        // The end buttons are looked up only after the win, when they are due on screen.
        play.Win();
        foreach (string name in new[] { RestartConnect.BackName, RestartConnect.RestartName })
        {
            var rect = play.Scene.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= width && rect.Bottom <= height, $"{name} at {rect}");
        }

        // Keeps the finished game's manager, since play.Manager returns the new one after the
        // restart.
        var won = play.Manager;
        play.Game.Click(RestartConnect.RestartName);
        Assert.NotSame(won, play.Manager);
        play.Win();
        play.Game.Click(RestartConnect.BackName);
        Assert.True(play.Game.Menu.ActiveSelf);
    }

    [Fact]
    public void A_tap_or_drag_on_a_guide_cat_answers_nothing_and_leaves_the_cat_as_it_was()
    {
        var play = new ConnectPlay();
        var balloon = play.Lower[0];
        foreach (var cat in new[] { play.Game.LevelManager.MaleAnim, play.Game.LevelManager.FemaleAnim })
        {
            var collider = cat.GetComponent<Collider2D>()!;
            // The collider's offset is added so that the touch lands on the collider and not
            // merely on the cat's pivot.
            var onCat = new Vector2(cat.Transform.Position.X, cat.Transform.Position.Y) + collider.Offset;
            // Three gestures are tried on each cat: a tap, a drag from the cat to a balloon and a
            // drag from a balloon to the cat. The wait afterwards gives a check started by mistake
            // time to show its effects.
            play.Host.Tap(onCat);
            play.Host.Drag(onCat, ConnectPlay.Where(play.PartnerOf(balloon)));
            play.Drag(balloon, onCat);
            play.Host.StepSeconds(0.6f);

            Assert.Empty(play.Lines);
            Assert.True(cat.ActiveSelf);
            Assert.True(collider.Enabled);
            Assert.Equal(GameTags.Selectable, balloon.Tag);
            Assert.True(ConnectPlay.ColliderOn(balloon));
        }

        Assert.Equal(0, play.Manager.PairsCompleted);
        // Counts cannot be negative, so a sum of zero means that neither the sad nor the thumbs-up
        // reaction was triggered.
        Assert.Equal(0, play.Count("MaleSadUI") + play.Count("MaleThumbsUpUI"));
        Assert.True(play.Count("MalePointingUI") > 1);
    }

    [Fact]
    public void Where_another_collider_lies_over_a_balloon_the_balloon_under_the_finger_wins()
    {
        var play = new ConnectPlay();
        var capital = play.Upper[1];
        var cover = play.Scene.CreateObject("Cover");
        cover.Transform.Position = capital.Transform.Position;
        // The cover is centred on the balloon and has a high sorting order, so choosing simply the
        // topmost collider would pick the cover and no line would be drawn.
        cover.AddComponent(new BoxCollider2D { Size = new Vector2(3f, 3f), SortingOrderOverride = 100 });

        play.Drag(capital, play.PartnerOf(capital));
        Assert.Equal(Color.White, capital.GetComponent<SpriteRenderer>()!.Color);
        Assert.Single(play.Lines);
    }

    [Fact]
    public void A_touch_that_begins_behind_the_transition_veil_reaches_nothing_and_a_double_tap_on_the_tile_answers_nothing()
    {
        // ConnectPlay is not used here because its constructor waits until the veil has cleared.
        var game = new StartSceneFixture();
        var tile = game.Scene.Find(ConnectRoot.ModeName)!.GetComponent<RectTransform>()!.ScreenRect;
        var at = new Vector2(tile.X + (tile.Width / 2f), tile.Y + (tile.Height / 2f));
        game.Scene.Trace.Clear();
        // Each press and release gets its own frame. The first tap on the tile opens the mode, and
        // the second lands on the same spot while the veil is up.
        game.Host.Input.Down(0, at);
        game.Host.Step();
        game.Host.Input.Up(0, at);
        game.Host.Step();
        game.Host.Input.Down(0, at);
        game.Host.Step();
        game.Host.Input.Up(0, at);
        game.Host.Step();

        // And a drag between partners while the veil is still up.
        var manager = game.LevelManager.CurrentManager!.GetComponent<ConnectManager>()!;
        var capital = manager.UpperLayer!.GetChild(0);
        // The lower balloon is matched by letter, ignoring case, so the drag would be a right pair
        // if it were accepted.
        var small = Enumerable.Range(0, 3).Select(manager.LowerLayer!.GetChild)
            .Single(b => string.Equals(ConnectPlay.LetterOf(b), ConnectPlay.LetterOf(capital), StringComparison.OrdinalIgnoreCase));
        game.Host.Drag(ConnectPlay.Where(capital), ConnectPlay.Where(small), moveFrames: 4);
        game.Host.StepSeconds(0.6f);

        // The trace has been recording since before the first tap, so these checks cover the
        // double tap as well as the drag. A clip name of one character is a spoken letter, and a
        // missing clip name does not match the pattern.
        Assert.DoesNotContain(game.Scene.Trace.Events, e => e.Kind == "instantiate" && e.Get("name") == "Line");
        Assert.DoesNotContain(game.Scene.Trace.Events, e => e.Kind == "sound" && e.Get("clip") is { Length: 1 });
        Assert.Equal(0, manager.PairsCompleted);
    }
}
