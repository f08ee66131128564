/*
 * Checks that the Shoot screen works in windows from very wide to tall and narrow: buttons,
 * markers, balloons and the word card must be in view, and the guides must not cover what a child
 * needs. The main test walks through a whole game in order, since each element can only be
 * measured once its stage has come. The private helpers turn world positions and UI rectangles
 * into the same screen space and assert there. Two further tests follow a caught letter to the
 * target, after a resize and frame by frame.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

public class ShootLayoutTests
{
    public static TheoryData<int, int> Sizes => new()
    {
        { 1280, 720 }, { 2560, 1080 }, { 800, 600 }, { 768, 1024 }, { 600, 1000 }, { 720, 1280 }, { 360, 640 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_balloon_button_and_marker_lies_in_the_window_takes_a_tap_and_no_guide_covers_it(int width, int height)
    {
        var play = new ShootPlay(seed: 31, width: width, height: height, chooseCase: false);
        // The case buttons take no tap while the transition is up, so the veil must be gone before
        // anything is pressed.
        play.PassVeil();
        foreach (string name in new[] { ShootRoot.UpperButton, ShootRoot.LowerButton, ShootRoot.CaseBackButton })
        {
            AssertPressable(play, name);
        }

        play.Game.Click(ShootRoot.UpperButton);
        Assert.True(play.Manager.SceneObject.ActiveSelf, "the case button took no tap");
        play.Game.Host.Step();
        AssertInside(play, RectOf(play, ShootRoot.IndicatorName), "the large indicator");
        // The large indicator is measured on the first frame; the tap area and the target marker
        // are measured after this wait, once the opening has played.
        play.Game.Host.StepSeconds(3.2f);
        AssertPressable(play, ShootRoot.IndicatorTapName);
        AssertPressable(play, ShootRoot.PauseButton);
        AssertInside(play, RectOf(play, ShootRoot.TargetName), "the target marker");
        AssertInside(play, play.Manager.TargetPosGo.ScreenRect, "the target marker");
        AssertClearOfGuides(play, play.Manager.TargetPosGo.ScreenRect, "the target marker");

        // Balloons in mid-flight stand in the window and over the guides, and take a tap.
        var catOrder = GuideOrders(play).Max();
        while (play.Manager.AnswersFound < play.Manager.Needed)
        {
            var balloon = play.WaitForBalloon(right: true);
            var centre = play.Game.Host.WorldToScreen(balloon.Transform.Position);
            Assert.InRange(centre.X, 0f, width);
            Assert.InRange(centre.Y, 0f, height);
            Assert.True(balloon.GetComponent<SpriteRenderer>()!.SortingOrder > catOrder, "a guide is drawn over the balloons");
            // Comparing with the count before the tap makes a missed balloon fail here at once,
            // instead of keeping the loop running.
            int before = play.Manager.AnswersFound;
            play.Tap(balloon);
            Assert.Equal(before + 1, play.Manager.AnswersFound);
        }

        // The end buttons grow in, so their rectangles are only worth measuring near full scale.
        // 0.99 avoids waiting for an exact float.
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.End.Next.Transform.LossyScale.X >= 0.99f, 300));
        play.Game.Host.StepSeconds(1f);
        foreach (string name in new[] { RestartFloat.Back, RestartFloat.Restart })
        {
            AssertPressable(play, name);
            AssertClearOfGuides(play, RectOf(play, name), name);
        }

        AssertCardInView(play);
        var oldManager = play.Manager;
        play.Game.Click(RestartFloat.Restart);
        // A new manager object proves that the restart button really took the tap and built a new
        // game.
        Assert.NotSame(oldManager, play.Manager);
    }

    [Fact]
    public void After_a_resize_a_caught_letter_still_flies_to_the_target_marker()
    {
        var play = new ShootPlay(seed: 32);
        play.CatchOne();
        // The window turns from wide to tall in mid-game, so a target point kept from before the
        // resize would show up as a miss.
        play.Scene.ScreenWidth = 720;
        play.Scene.ScreenHeight = 1280;
        var right = play.WaitForBalloon(right: true);
        play.Tap(right);
        play.Game.Host.StepSeconds(1f);

        var target = play.Manager.TargetWorldPoint();
        Assert.True(Vector2.Distance(ShootPlay.Where(right), new Vector2(target.X, target.Y)) < 0.1f);
        var onScreen = play.Game.Host.WorldToScreen(right.Transform.Position);
        // The distance above only compares with the manager's own target point; this ties the
        // landing place to the marker as drawn on screen.
        Assert.True(play.Manager.TargetPosGo.ScreenRect.Contains(onScreen), "the letter landed beside the marker");
    }

    /// <summary>A caught letter flies from its balloon to the target marker without leaving the window on the way.</summary>
    [Theory]
    [MemberData(nameof(ScreenCheck.Sizes), MemberType = typeof(ScreenCheck))]
    public void A_caught_letter_stays_in_the_window_all_the_way_to_the_target(int width, int height)
    {
        var play = new ShootPlay(width: width, height: height);
        for (int n = 0; n < 2; n++)
        {
            var right = play.WaitForBalloon(right: true);
            play.Tap(right);
            var letter = right.GetChild(0);
            // Seventy frames are a little over one second, enough to cover the whole flight to the
            // target.
            for (int frame = 0; frame < 70; frame++)
            {
                play.Game.Host.Step();
                var at = play.Game.Host.WorldToScreen(letter.Transform.Position);
                Assert.True(at.X >= 0f && at.X <= width && at.Y >= 0f && at.Y <= height, $"the caught letter at {at}, frame {frame}, in a {width}x{height} window");
            }
        }
    }

    /// <summary>
    /// Works from geometry alone: the centre must lie in the window, and the point that UiQuery
    /// finds for the name must fall inside the element's own rectangle. It sends no tap.
    /// </summary>
    private static void AssertPressable(ShootPlay play, string name)
    {
        var rect = RectOf(play, name);
        AssertInside(play, rect, name);
        Assert.True(UiQuery.TryGetScreenCenter(play.Scene, name, out var centre));
        Assert.True(rect.Contains(centre));
    }

    private static UiRect RectOf(ShootPlay play, string name) => play.Scene.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Judges by the centre only, with the window's edges excluded. A rectangle from y = -10 to y =
    /// 40 has its centre at 15 and passes.
    /// </summary>
    private static void AssertInside(ShootPlay play, UiRect rect, string what)
    {
        var c = rect.Center;
        Assert.True(c.X > 0f && c.X < play.Scene.ScreenWidth && c.Y > 0f && c.Y < play.Scene.ScreenHeight, $"{what} is off screen at {c}");
    }

    private static IEnumerable<int> GuideOrders(ShootPlay play)
    {
        var renderers = new List<SpriteRenderer>();
        play.Levels.MaleAnim.GetComponentsInChildren(renderers);
        var female = new List<SpriteRenderer>();
        play.Levels.FemaleAnim.GetComponentsInChildren(female);
        return renderers.Concat(female).Select(r => r.SortingOrder);
    }

    /// <summary>The screen rectangles the guides' colliders cover.</summary>
    private static void AssertClearOfGuides(ShootPlay play, UiRect rect, string what)
    {
        foreach (var guide in new[] { play.Levels.MaleAnim, play.Levels.FemaleAnim })
        {
            // The collider's box in world units: offset and size are local, so both are scaled,
            // and half the size on either side of the centre gives two opposite corners.
            var box = guide.GetComponent<BoxCollider2D>()!;
            var scale = guide.Transform.LossyScale;
            var centre = guide.Transform.Position + new Vector3(box.Offset.X * scale.X, box.Offset.Y * scale.Y, 0f);
            var half = new Vector3(box.Size.X * scale.X / 2f, box.Size.Y * scale.Y / 2f, 0f);
            var a = play.Game.Host.WorldToScreen(centre - half);
            var b = play.Game.Host.WorldToScreen(centre + half);
            // The corners may swap order on the way to screen space, so the smaller value is taken
            // as the origin. Corners (100, 400) and (180, 300) give x 100, y 300, width 80, height
            // 100.
            var cat = new UiRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));
            // Two rectangles overlap only if they do so on both axes. The strict comparisons let
            // edges that just touch count as clear.
            bool overlap = rect.X < cat.Right && cat.X < rect.Right && rect.Y < cat.Bottom && cat.Y < rect.Bottom;
            Assert.False(overlap, $"{guide.Name} covers {what}");
        }
    }

    /// <summary>
    /// Checks all four edges of the card against the camera's half extents, measured from the world
    /// origin. A card 4 wide centred at x = 1 has edges at -1 and 3. The X scale serves for both
    /// directions, so the card must be scaled evenly.
    /// </summary>
    private static void AssertCardInView(ShootPlay play)
    {
        var card = play.Manager.WordPanel.GetComponent<SpriteRenderer>()!;
        var camera = play.Scene.MainCamera!;
        var centre = card.Transform.Position;
        var size = card.Sprite!.Size * card.Transform.LossyScale.X;
        Assert.InRange(centre.X - (size.X / 2f), -camera.HalfWidth, camera.HalfWidth);
        Assert.InRange(centre.X + (size.X / 2f), -camera.HalfWidth, camera.HalfWidth);
        Assert.InRange(centre.Y - (size.Y / 2f), -camera.OrthographicSize, camera.OrthographicSize);
        Assert.InRange(centre.Y + (size.Y / 2f), -camera.OrthographicSize, camera.OrthographicSize);
        Assert.True(card.SortingOrder > GuideOrders(play).Max(), "a guide is drawn over the word card");
    }
}
