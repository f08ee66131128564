/*
 * Checks the scrolling background layers and the upper or lower case choice of the tracing menu.
 * The layer tests step a host without a window at 60 frames a second and watch a layer's local x,
 * so each limit allows for one frame's movement. The case test calls the click handler directly
 * with a list of presses and compares the stored choice and the three containers afterwards.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class BackgroundAndCaseTests
{
    /// <summary>
    /// The test runner makes a new instance for each test, so each one starts with its own scene,
    /// and the fixed seed makes random choices repeatable.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 5);

    [Fact]
    public void An_ordinary_layer_jumps_back_to_zero_on_the_first_frame_it_passes_its_texture_width()
    {
        // At 6 units a second the layer moves 0.1 a frame and needs about 200 frames for its width
        // of 20, well within the 400 allowed.
        var layer = Layer(speed: 6f, left: false, small: false, width: 20f);
        float previous = 0f;
        for (int i = 0; i < 400; i++)
        {
            _host.Step();
            float x = layer.Transform.LocalPosition.X;
            // The layer moves right, so a smaller x can only be the jump back.
            if (x < previous)
            {
                Assert.Equal(0f, x);
                // The frame that wrapped would have gone past 20: from 19.95, one more step of 0.1
                // gives 20.05.
                Assert.True(previous + (6f / 60f) > 20f, "wrapped before passing the width");
                return;
            }

            Assert.True(x <= 20f + (6f / 60f));
            previous = x;
        }

        Assert.Fail("the layer never wrapped");
    }

    [Fact]
    public void A_layer_moving_left_stops_on_pause_and_moves_at_its_own_speed_again_on_resume()
    {
        var layer = Layer(speed: 2f, left: true, small: false, width: 100f);
        var parallax = layer.GetComponent<BGParallax>()!;
        // Each frame moves the layer 2/60, so 61 frames give at most about 2.03 units, which still
        // rounds to 2.0 at one decimal.
        _host.Step(61);
        // ItemSpeed is given as a positive number; the direction shows in the sign of Speed.
        Assert.Equal(-2f, parallax.Speed);
        Assert.Equal(-2f, layer.Transform.LocalPosition.X, 1);

        parallax.PauseScroll();
        float x = layer.Transform.LocalPosition.X;
        _host.Step(30);
        Assert.Equal(x, layer.Transform.LocalPosition.X);

        parallax.ResumeScroll();
        Assert.Equal(-2f, parallax.Speed);
    }

    [Fact]
    public void A_small_item_is_never_reset_inside_thirty_always_past_eighty_and_goes_to_its_entry_when_paused()
    {
        // At 30 units a second the item moves half a unit a frame, the 0.5 used in the limits
        // below.
        var item = Layer(speed: 30f, left: false, small: true, width: 1f);
        item.Transform.LocalPosition = new Vector3(-30f, 0f, 0f);
        float furthest = float.MinValue;
        for (int i = 0; i < 3000; i++)
        {
            float before = item.Transform.LocalPosition.X;
            _host.Step();
            float x = item.Transform.LocalPosition.X;
            // A reset is a step backwards that ends exactly at the entry point; passing that point
            // on the way right does not count.
            if (x == BGParallax.SmallItemEntryX && before > x)
            {
                Assert.True(before + 0.5f > 30f, $"reset at {before}");
            }

            furthest = MathF.Max(furthest, x);
        }

        // The extra half unit is the one step that may carry the item past 80 before it is reset.
        Assert.True(furthest <= 80.5f);
        item.Transform.LocalPosition = new Vector3(12f, 1f, 0f);
        item.GetComponent<BGParallax>()!.PauseScroll();
        // Pausing changes only x: from 12 to -17, while y stays 1.
        Assert.Equal(new Vector3(-17f, 1f, 0f), item.Transform.LocalPosition);
    }

    /// <summary>
    /// Back shows the case box again but keeps the last choice, so "Upper", "Back" still leaves
    /// IsUpper true. The lower-case "upper" in the last row matches no press and leaves the
    /// starting state as it was.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Lower" }, false, true, false, false)]
    [InlineData(new[] { "Lower", "Upper" }, true, false, true, false)]
    [InlineData(new[] { "Lower", "Back" }, false, false, false, true)]
    [InlineData(new[] { "Upper", "Back" }, true, false, false, true)]
    [InlineData(new[] { "upper" }, false, false, false, true)]
    public void The_tracing_case_boxes_show_one_grid_or_the_case_box(string[] presses, bool isUpper, bool lower, bool upper, bool caseBox)
    {
        var game = new StartSceneFixture();
        var grid = game.Scene.CreateObject("Tracing Grid");
        var boxes = grid.AddComponent(new UpperOrLowerOnClick
        {
            LevelManager = game.LevelManager,
            CaseBox = game.Scene.CreateObject("Case Box", grid),
            UpperContainer = game.Scene.CreateObject("Upper Grid", grid),
            LowerContainer = game.Scene.CreateObject("Lower Grid", grid),
        });
        // Both grids are hidden first, so that each case starts with the case box alone on show.
        boxes.UpperContainer.SetActive(false);
        boxes.LowerContainer.SetActive(false);
        game.LevelManager.IsUpper = false;

        foreach (var press in presses)
        {
            boxes.UpperOrLower(press);
        }

        Assert.Equal(isUpper, game.LevelManager.IsUpper);
        Assert.Equal(lower, boxes.LowerContainer.ActiveSelf);
        Assert.Equal(upper, boxes.UpperContainer.ActiveSelf);
        Assert.Equal(caseBox, boxes.CaseBox.ActiveSelf);
    }

    /// <summary>
    /// The sprite has no picture behind it; it is there for its width, which is the distance after
    /// which an ordinary layer wraps.
    /// </summary>
    private SceneObject Layer(float speed, bool left, bool small, float width)
    {
        var o = _host.Scene.CreateObject("layer");
        o.Tag = GameTags.Background;
        o.AddComponent(new SpriteRenderer { Sprite = new Sprite("strip", null, new Vector2(width, 1f)) });
        o.AddComponent(new BGParallax { ItemSpeed = speed, IsMovingLeft = left, IsSmallerItem = small });
        return o;
    }
}
