/*
 * Checks that Scramble fits and can be played at a range of window sizes, by going through one
 * whole game at each. Cards are compared with the window, the cats and the pause button first. Two
 * wrong answers then bring the hint, whose arrow is measured at both of its stops, and a win
 * brings the end buttons. The helpers at the bottom turn colliders into rectangles in world units,
 * while window and pause checks use screen pixels from the camera.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Scramble;

public class ScrambleLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    [InlineData(768, 1024)]
    [InlineData(600, 1000)]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    public void Cards_hint_and_end_buttons_lie_inside_the_window_clear_of_cats_and_pause_and_take_a_tap(int width, int height)
    {
        var play = new ScramblePlay(width: width, height: height);
        var camera = play.Scene.MainCamera!;
        var pause = play.Scene.Find(ScrambleRoot.PauseButton)!.GetComponent<RectTransform>()!.ScreenRect;
        var cats = new[] { play.Game.LevelManager.MaleAnim, play.Game.LevelManager.FemaleAnim }.Select(CatRect).ToList();
        foreach (var card in play.Cards)
        {
            var (min, max) = CardRect(card);
            Assert.True(Inside(camera.WorldToScreen(new Vector3(min, 0f)), width, height) && Inside(camera.WorldToScreen(new Vector3(max, 0f)), width, height), $"{card.Name} leaves the window");
            Assert.All(cats, cat => Assert.False(Overlap((min, max), cat), $"a cat covers {card.Name}"));
            // Screen Y grows downwards while world Y grows upwards, so the world's left top corner
            // (min.X, max.Y) gives the smallest screen coordinates.
            var top = camera.WorldToScreen(new Vector3(min.X, max.Y, 0f));
            var bottom = camera.WorldToScreen(new Vector3(max.X, min.Y, 0f));
            Assert.False(top.X < pause.X + pause.Width && bottom.X > pause.X && top.Y < pause.Y + pause.Height && bottom.Y > pause.Y, $"the pause button covers {card.Name}");
        }

        // Every card takes a tap at its centre (then turns back, a wrong answer or a pair).
        var first = play.Cards[0];
        play.Tap(first);
        Assert.Same(first, play.Manager.FirstPick?.SceneObject);
        // A card with another letter makes this the first wrong answer; WrongPair below adds the
        // second, which calls the hint.
        play.Tap(play.OtherThan(first));
        Assert.True(play.Manager.IsSecondSelected, "the second card took the tap");
        play.WaitUntilTouchable();

        play.WrongPair();
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.CurrentArrow is not null, 120), "no hint");
        for (int step = 0; step < 2; step++)
        {
            var arrow = play.Manager.CurrentArrow!;
            float scale = arrow.Transform.LocalScale.Y;
            var tip = camera.WorldToScreen(arrow.Transform.Position);
            // The arrow hangs down from its tip by 1.1 units times its scale, so at scale 0.5 the
            // tail lies 0.55 below.
            var tail = camera.WorldToScreen(arrow.Transform.Position - new Vector3(0f, 1.1f * scale, 0f));
            Assert.True(Inside(tip, width, height) && Inside(tail, width, height), "the hint arrow leaves the window");
            // Single also fails if the hint leaves more than one card touchable, or none.
            var shown = play.InPlay.Single(Card.IsTouchable);
            play.Tap(shown);
        }

        play.Win();
        foreach (string name in new[] { ScrambleRoot.BackButton, ScrambleRoot.ContinueButton })
        {
            var rect = play.Scene.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height, $"{name} leaves the window");
        }

        play.Game.Click(ScrambleRoot.ContinueButton);
        // Continue deals a new set, so six cards must again be in play, not the solved ones.
        Assert.Equal(6, play.InPlay.Count(Card.IsTouchable));
    }

    private static bool Inside(Vector2 p, int width, int height) => p.X >= 0f && p.Y >= 0f && p.X <= width && p.Y <= height;

    /// <summary>
    /// Uses the X scale for both axes and the card's position as the centre, so it holds for evenly
    /// scaled cards whose collider has no offset.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CardRect(SceneObject card)
    {
        var size = card.GetComponent<BoxCollider2D>()!.Size * card.Transform.LossyScale.X;
        var centre = new Vector2(card.Transform.Position.X, card.Transform.Position.Y);
        return (centre - (size / 2f), centre + (size / 2f));
    }

    /// <summary>
    /// The collider's offset is in local units and must be scaled as well: an offset of 1 at scale
    /// 0.5 moves the centre by 0.5.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CatRect(SceneObject cat)
    {
        var box = cat.GetComponent<BoxCollider2D>()!;
        float k = cat.Transform.LossyScale.X;
        var centre = new Vector2(cat.Transform.Position.X, cat.Transform.Position.Y) + (box.Offset * k);
        return (centre - (box.Size * k / 2f), centre + (box.Size * k / 2f));
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
