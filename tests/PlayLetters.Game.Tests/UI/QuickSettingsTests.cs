/*
 * Opens the settings box, closes it and presses Settings again before it has finished shrinking,
 * at each size in ScreenCheck.Sizes. Build turns each size into one case from the pause panel and
 * one from the menu. The fromPause branch only picks the game and the name of the button to press;
 * the steps after it are shared.
 */
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.UI;

public class QuickSettingsTests
{
    public static readonly TheoryData<int, int, bool> Cases = Build();

    private static TheoryData<int, int, bool> Build()
    {
        var cases = new TheoryData<int, int, bool>();
        foreach (var size in ScreenCheck.Sizes)
        {
            // A size of 1280 by 720 gives two rows: (1280, 720, true) and (1280, 720, false).
            cases.Add((int)size[0], (int)size[1], true);
            cases.Add((int)size[0], (int)size[1], false);
        }

        return cases;
    }

    /// <summary>A child closes the settings box and, a quarter second later while it still shrinks, presses
    /// Settings again where it shows: the box opens again.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Settings_close_settings_a_quarter_second_apart_opens_the_box_again(int width, int height, bool fromPause)
    {
        StartSceneFixture game;
        string settings;
        if (fromPause)
        {
            var play = new FindLetterPlay(seed: 4, width: width, height: height);
            play.WaitForRise();
            game = play.Game;
            game.Click(FindLetterRoot.PauseButtonName);
            // The pause panel needs this time to open before its Settings button is used.
            game.Host.StepSeconds(0.7f);
            settings = PausePanelBuilder.SettingsButton;
        }
        else
        {
            game = new StartSceneFixture(width: width, height: height);
            settings = "Settings";
        }

        var box = game.Root.FindChild("Settings Box")!.FindChild("Panel")!;
        game.Click(settings);
        game.Host.StepSeconds(1.1f);
        Assert.True(box.ActiveSelf);
        game.Click(SettingsBoxBuilder.CloseButton);
        game.Host.StepSeconds(0.25f);
        // Guards the timing: if the box had already closed, the second press would be an ordinary
        // opening and the overlap would go untested.
        Assert.True(box.ActiveSelf, "still shrinking when Settings is pressed again");
        game.ClickNow(settings);
        game.Host.StepSeconds(1.2f);

        Assert.True(box.ActiveInHierarchy, "the settings box did not open again");
        // Being active is not enough, since a box caught halfway through shrinking is active too;
        // its scale must be back at 1.
        Assert.Equal(1f, box.Transform.LocalScale.X, 3);
    }
}
