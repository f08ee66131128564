/*
 * Walks one start scene through three pop-ups in a row: the star prompt, the form a two-star tap
 * opens, and the gate behind the terms button in Settings. The order matters, since a win must
 * raise the prompt before a star can be tapped, and the form is closed before Settings is pressed.
 * Each check pairs a bounds test with a hit test, so a button that is on screen but covered still
 * fails.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Rating;

/// <summary>The prompt, the thank-you form and the gate lie inside the window, and their buttons take a tap, at every
/// window shape the game is played in.</summary>
public class RatingLayoutTests
{
    public static TheoryData<int, int> Sizes() => new()
    {
        { 1280, 720 }, { 2560, 1080 }, { 800, 600 }, { 768, 1024 }, { 600, 1000 }, { 720, 1280 }, { 360, 640 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_prompt_the_form_and_the_gate_fit_the_window_and_their_buttons_take_a_tap(int width, int height)
    {
        var play = new RatingPlay(width: width, height: height);
        // With a threshold of 0 the first win is enough to raise the prompt.
        play.Settle(threshold: 0);
        play.Win();
        var game = play.Game;
        string[] prompt = [RatingBuilder.StarName(1), RatingBuilder.StarName(3), RatingBuilder.StarName(5), RatingBuilder.NotNowButton];
        Assert.All(prompt, name => AssertInsideAndOnTop(game, name, width, height));

        game.Click(RatingBuilder.StarName(2));
        game.Host.StepSeconds(0.6f);
        Assert.All([RatingBuilder.DoneButton, RatingBuilder.CloseFeedbackButton], name => AssertInsideAndOnTop(game, name, width, height));
        game.Click(RatingBuilder.CloseFeedbackButton);
        game.Host.StepSeconds(0.6f);

        game.Click("Settings");
        game.Click(SettingsBoxBuilder.TermsButton);
        string[] gate = [ParentalGateBuilder.DigitName(1), ParentalGateBuilder.DigitName(5), ParentalGateBuilder.DigitName(0), ParentalGateBuilder.CloseButton];
        Assert.All(gate, name => AssertInsideAndOnTop(game, name, width, height));
    }

    /// <summary>
    /// Touching the window's edge is allowed: at 360x640 a rectangle whose right side is exactly
    /// 360 passes.
    /// </summary>
    private static void AssertInsideAndOnTop(StartSceneFixture game, string name, int width, int height)
    {
        var element = UiQuery.Find(game.Scene, name) ?? throw new InvalidOperationException($"no {name}");
        var rect = element.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= width && rect.Bottom <= height, $"{name} at {rect} leaves a {width}x{height} window");
        var hit = UiQuery.HitTest(game.Scene, rect.Center);
        // The hit may land on an object nested in the button, so the walk climbs the parents until
        // it meets the button itself. A hit on something covering it runs out of parents and
        // fails, as does no hit.
        for (var at = hit?.SceneObject; at is not null; at = at.Parent)
        {
            if (at == element.SceneObject)
            {
                return;
            }
        }

        Assert.Fail($"a tap on {name} reaches {hit?.SceneObject.Name ?? "nothing"}");
    }
}
