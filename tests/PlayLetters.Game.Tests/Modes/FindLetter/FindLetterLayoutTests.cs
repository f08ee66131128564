/*
 * Plays two FindLetter rounds at each window size that ScreenCheck supplies, measuring controls on
 * screen and tapping the balloons at the places they are drawn. The test goes from the menu
 * through the choice of case, then leaves the first round by Continue and the second by Back. Each
 * round waits for the balloons to settle, looks for guide colliders around them, taps all four and
 * then measures the end screen. FindLetterView reads the running game, while the static helpers of
 * FindLetterPlay give a balloon's letter, colour and position.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

/// <summary>FindLetter at every window shape: what a child must reach is inside the window and answers a tap.</summary>
public class FindLetterLayoutTests
{
    /// <summary>
    /// MemberData looks the name up on the test class itself, so the shared sizes are passed on
    /// from here.
    /// </summary>
    public static TheoryData<int, int> Sizes => ScreenCheck.Sizes;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_balloon_and_end_button_takes_a_tap_inside_the_window_and_no_guide_is_in_the_way(int width, int height)
    {
        var game = new StartSceneFixture(width: width, height: height, preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var scene = game.Scene;
        game.Click(FindLetterRoot.ModeName);
        Assert.True(game.Host.RunUntil(() => !game.VeilIsUp, 120));
        ScreenCheck.Apart(ScreenCheck.Rect(scene, FindLetterRoot.CaseBackButton), ScreenCheck.Rect(scene, "CaseTitle"), "the back arrow and the question");
        ScreenCheck.Inside(scene, ScreenCheck.Rect(scene, FindLetterRoot.UpperButton), "the A card");
        ScreenCheck.Inside(scene, ScreenCheck.Rect(scene, FindLetterRoot.LowerButton), "the a card");
        ScreenCheck.Apart(ScreenCheck.Rect(scene, FindLetterRoot.UpperButton), ScreenCheck.Rect(scene, FindLetterRoot.LowerButton), "the two cards");
        game.Click(FindLetterRoot.UpperButton);

        for (int round = 0; round < 2; round++)
        {
            // Built anew in each round, because the view keeps the Manager it finds when it is
            // constructed and Continue puts another one in its place.
            var play = new FindLetterView(game);
            // The same wait as FindLetterPlay.WaitForRise: positions read during the rise would be
            // out of date by the time of the tap.
            game.Host.StepSeconds(2.1f);
            ScreenCheck.Apart(ScreenCheck.Rect(scene, "Pause"), ScreenCheck.Rect(scene, "Header"), "the pause button and the header");
            ScreenCheck.Inside(scene, ScreenCheck.Rect(scene, "Header"), "the header");
            foreach (var balloon in play.Balloons)
            {
                NoGuideNear(game, balloon);
            }

            // Each wrong balloon first, then the right one: every one is judged where it is drawn.
            foreach (var balloon in play.Balloons.OrderBy(b => FindLetterPlay.LetterOf(b) == play.Chosen))
            {
                var centre = FindLetterPlay.Where(balloon);
                var screen = game.Host.WorldToScreen(new Vector3(centre, 0f));
                // The bounds are checked in screen pixels, but the tap below takes the world
                // position. Only the balloon's centre has to be inside the window here.
                Assert.True(screen.X > 0 && screen.X < width && screen.Y > 0 && screen.Y < height, $"{balloon.Name} at {screen} is outside the window");
                game.Host.Tap(centre);
                bool right = FindLetterPlay.LetterOf(balloon) == play.Chosen;
                Assert.Equal(right ? Manager.Right : Manager.Wrong, FindLetterPlay.ColorOf(balloon));
                game.Host.StepSeconds(0.6f);
            }

            Assert.True(play.Manager.IsDone);
            // Waits for almost full size, since the rectangles read next would be too small while
            // the buttons are still growing.
            Assert.True(game.Host.RunUntil(() => scene.Find(FindLetterRoot.ContinueButton)!.Transform.LocalScale.X > 0.99f, 300));
            var back = ScreenCheck.Rect(scene, FindLetterRoot.BackButton);
            var next = ScreenCheck.Rect(scene, FindLetterRoot.ContinueButton);
            ScreenCheck.Inside(scene, back, "Back");
            ScreenCheck.Inside(scene, next, "Continue");
            ScreenCheck.Apart(back, ScreenCheck.Rect(scene, "Card"), "Back and the word card");
            ScreenCheck.Apart(next, ScreenCheck.Rect(scene, "Card"), "Continue and the word card");

            // Kept before the click, so that the manager found after Continue can be shown to be a
            // different one.
            var old = play.Manager;
            game.Click(round == 0 ? FindLetterRoot.ContinueButton : FindLetterRoot.BackButton);
            if (round == 0)
            {
                Assert.NotSame(old, game.LevelManager.CurrentManager!.GetComponent<Manager>());
            }
        }

        Assert.True(game.Menu.ActiveSelf);
    }

    /// <summary>No guide collider lies over the balloon's round part, nor near it.</summary>
    private static void NoGuideNear(StartSceneFixture game, Engine.Scene.SceneObject balloon)
    {
        var circle = balloon.GetComponent<CircleCollider2D>()!;
        // The local radius is scaled to world units and widened by a margin of 0.15. A radius of 1
        // at scale 0.5 gives 0.65.
        float r = (circle.Radius * balloon.Transform.LossyScale.X) + 0.15f;
        var centre = FindLetterPlay.Where(balloon);
        // A cast of zero length tests the centre point itself: the first collider found there has
        // to be this balloon's own circle.
        Assert.Same(circle, game.Scene.Physics.Raycast(centre, Vector2.Zero));
        var found = new List<Collider2D>();
        for (int i = 0; i < 24; i++)
        {
            // The 24 directions lie 15 degrees apart, and each is tried at half and at full
            // distance, which makes 48 points around a balloon. With r at 0.65, the rings are at
            // 0.325 and 0.65.
            float a = i * MathF.Tau / 24f;
            foreach (float d in new[] { 0.5f, 1f })
            {
                game.Scene.Physics.OverlapPointAll(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * d), found);
                Assert.DoesNotContain(found, c => c.GetComponent<CatMaleTouch>() is not null || c.GetComponent<CatFemaleTouch>() is not null);
            }
        }
    }

    /// <summary>The running game as the layout test needs it.</summary>
    private sealed class FindLetterView(StartSceneFixture game)
    {
        /// <summary>
        /// Needs a running game: the value is read once, at construction, and does not follow a
        /// later change of CurrentManager.
        /// </summary>
        public Manager Manager { get; } = game.LevelManager.CurrentManager!.GetComponent<Manager>()!;

        public Engine.Scene.SceneObject[] Balloons => [Manager.TopLeft, Manager.TopRight, Manager.BottomLeft, Manager.BottomRight];

        public string Chosen => Manager.ChosenLetter!.Name;
    }
}
