/*
 * Wins each mode, changes the screen size several times while the end screen shows, and checks
 * that its buttons can still be pressed. WinAtOnce plays the named mode to its win and returns the
 * game with the button names. The test then resizes, lets the layout settle and passes each button
 * to AssertPressable, which uses Within to judge what a press would hit. Finally it presses the
 * way home and waits for the menu.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Modes.Connect;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Modes.Scramble;
using PlayLetters.Game.Tests.Modes.Shoot;
using PlayLetters.Game.Tests.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.UI;

/// <summary>A parent turns the tablet (or drags the window narrow) while the end screen shows: the way on and the way
/// home must still be there, in every mode and after every turn, or the child is stuck.</summary>
public class TurnedEndScreenTests
{
    /// <summary>
    /// Five modes, each with both timings, make ten cases.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (string mode in new[] { ScrambleRoot.ModeName, FindLetterRoot.ModeName, ShootManager.ModeName, ConnectRoot.ModeName, TracingRoot.ModeName })
        {
            // Turned once the buttons have grown, and turned while they are still growing in.
            data.Add(mode, true);
            data.Add(mode, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_end_buttons_stay_pressable_through_every_turn_and_the_way_home_works(string mode, bool grown)
    {
        var (game, buttons) = WinAtOnce(mode);
        if (grown)
        {
            // Skipped when grown is false, so the first change of size then arrives while the
            // buttons are still growing.
            game.Host.StepSeconds(3f);
        }

        // The sizes are applied in turn to the same game, so each layout starts from what the
        // previous one left: portrait, landscape, small portrait, then very wide.
        foreach (var (w, h) in new[] { (720, 1280), (1280, 720), (360, 640), (2560, 1080) })
        {
            // Width and height are both set before the host steps, so no frame runs with one new
            // and one old value.
            game.Scene.ScreenWidth = w;
            game.Scene.ScreenHeight = h;
            game.Host.StepSeconds(3f);
            foreach (string name in buttons)
            {
                AssertPressable(game, name, $"{mode} {name} at {w}x{h}");
            }
        }

        // Relies on WinAtOnce putting the way home first. It is pressed at the last size, 2560 by
        // 1080.
        game.ClickNow(buttons[0]);
        Assert.True(game.Host.RunUntil(() => game.Menu.ActiveSelf, 600), $"{mode}: the way home did not lead to the menu");
    }

    /// <summary>
    /// Checks in order that the button is found, is not stuck at a small scale, lies on the screen
    /// and is what a press at its centre meets. The text in what names the mode, button and size in
    /// a failure.
    /// </summary>
    private static void AssertPressable(StartSceneFixture game, string name, string what)
    {
        var button = UiQuery.Find(game.Scene, name);
        Assert.True(button is not null, $"{what}: no active button");
        var o = button!.SceneObject;
        Assert.True(o.Transform.LocalScale.X > 0.5f && o.Transform.LocalScale.Y > 0.5f, $"{what}: shrunk to {o.Transform.LocalScale}");
        var rect = o.GetComponent<RectTransform>()!.ScreenRect;
        ScreenCheck.Inside(game.Scene, rect, what);
        // The topmost hit may be a child of the button, such as its label, so Within accepts
        // descendants; anything else lying over the centre fails.
        var hit = UiQuery.HitTest(game.Scene, rect.Center);
        Assert.True(hit is not null && Within(hit.SceneObject, o), $"{what}: a press at its centre meets {hit?.SceneObject.Name ?? "nothing"}");
    }

    /// <summary>
    /// Climbs from the hit object through its parents. For a label inside the button, the first
    /// pass compares the label and the second finds the button, giving true; running out of
    /// parents, or starting from null, gives false.
    /// </summary>
    private static bool Within(Engine.Scene.SceneObject? hit, Engine.Scene.SceneObject button)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            if (hit == button)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Wins the mode and returns the moment of the win with the end buttons, the way home first.</summary>
    private static (StartSceneFixture Game, string[] Buttons) WinAtOnce(string mode)
    {
        switch (mode)
        {
            case ScrambleRoot.ModeName:
                var scramble = new ScramblePlay(seed: 7);
                scramble.SolveAll();
                // The button may not exist or may be hidden right after the last pair; the pattern
                // counts both as not ready, so the wait goes on.
                Assert.True(scramble.Game.Host.RunUntil(() => scramble.Scene.Find(ScrambleRoot.ContinueButton) is { ActiveInHierarchy: true }, 300), "no end screen");
                return (scramble.Game, [ScrambleRoot.BackButton, ScrambleRoot.ContinueButton]);
            case FindLetterRoot.ModeName:
                var find = new FindLetterPlay(seed: 7);
                find.WaitForRise();
                find.Tap(find.RightBalloon);
                Assert.True(find.Game.Host.RunUntil(() => find.Manager.EndButtonsContainer.ActiveSelf, 240), "no end screen");
                return (find.Game, [FindLetterRoot.BackButton, FindLetterRoot.ContinueButton]);
            case ShootManager.ModeName:
                var shoot = new ShootPlay(seed: 7);
                shoot.CatchAll();

                // Waits for the win itself, not for the buttons; the three seconds after each turn
                // give them time to appear before they are checked.
                Assert.True(shoot.Game.Host.RunUntil(() => shoot.Manager.IsDone, 200), "no win");
                return (shoot.Game, [RestartFloat.Back, RestartFloat.Restart]);
            case ConnectRoot.ModeName:
                var connect = new ConnectPlay(seed: 7);
                foreach (var capital in connect.Upper)
                {
                    connect.Drag(capital, connect.PartnerOf(capital));
                    // Each pair is given slightly more than RightWait, so the next drag starts
                    // only once the wait after a right answer is over.
                    connect.Host.StepSeconds(ConnectManager.RightWait + 0.05f);
                }

                Assert.True(connect.Manager.IsDone, "no win");
                return (connect.Game, [RestartConnect.BackName, RestartConnect.RestartName]);
            // Takes Tracing, the only remaining mode in Cases. No win is asserted here, so a
            // letter that failed to finish would show up as a missing button in AssertPressable.
            default:
                var tracing = new TracingPlay(seed: 7);
                tracing.Pick('L');
                tracing.TraceLetter();
                return (tracing.Game, [TracingRoot.BackButton, TracingRoot.ContinueButton]);
        }
    }
}
