/*
 * Guards the menu's layout and tap handling across window sizes. The first test measures the
 * title, gear, tiles and labels on screen, then opens each mode and leaves it again to show that
 * its tile takes a tap. The second sends raw pointer input while the transition veil is up and
 * checks that nothing beneath it reacts until it clears.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class MenuLayoutTests
{
    public static TheoryData<int, int> Sizes => ScreenCheck.Sizes;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_tile_is_inside_the_window_and_takes_a_tap_and_nothing_on_the_menu_overlaps(int width, int height)
    {
        var game = new StartSceneFixture(width: width, height: height);
        var scene = game.Scene;
        var gear = ScreenCheck.Rect(scene, "Settings");
        ScreenCheck.Inside(scene, gear, "the settings gear");
        var title = ScreenCheck.Ink(scene.Find("Title")!.GetComponent<UiText>()!);
        ScreenCheck.Inside(scene, title, "the title");
        ScreenCheck.Apart(title, gear, "the title and the gear");

        var rows = ModeTable.Rows;
        for (int i = 0; i < rows.Count; i++)
        {
            string mode = rows[i].Name;
            var tile = ScreenCheck.Rect(scene, mode);
            var pill = ScreenCheck.Rect(scene, mode + " Label");
            var name = ScreenCheck.Ink(scene.Find(mode + " Name")!.GetComponent<UiText>()!);
            ScreenCheck.Inside(scene, tile, mode);
            ScreenCheck.Inside(scene, pill, mode + "'s label");
            // Not pressed against the window's side either.
            float margin = width * 0.03f;
            Assert.True(pill.X >= margin && pill.Right <= width - margin, $"{mode}'s label at {pill} comes within {margin:0} px of the side of the {width}x{height} window");
            ScreenCheck.Apart(tile, gear, mode + " and the gear");
            ScreenCheck.Apart(tile, title, mode + " and the title");
            // The name keeps clear of the pill's round ends.
            Assert.True(name.Width <= pill.Width - pill.Height, $"{mode} is {name.Width:0} wide in a pill of {pill.Width:0}");
            // Comparing with earlier rows alone covers each pair once and keeps a tile from being
            // compared with itself.
            for (int j = 0; j < i; j++)
            {
                ScreenCheck.Apart(pill, ScreenCheck.Rect(scene, rows[j].Name + " Label"), mode + " and " + rows[j].Name);
                ScreenCheck.Apart(tile, ScreenCheck.Rect(scene, rows[j].Name), mode + " and " + rows[j].Name);
            }
        }

        foreach (var row in rows)
        {
            game.Click(row.Name);
            Assert.Equal(row.Number, game.LevelManager.CurrentLevel);
            // The menu has to be back before the next tile can be clicked.
            game.LevelManager.LeaveMode();
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(30)]
    public void The_second_tap_of_a_double_tap_on_a_tile_reaches_nothing_behind_the_veil(int framesBetween)
    {
        var game = new StartSceneFixture();
        // The tile is measured while the menu is showing, because the second tap must land on the
        // same spot after the menu has gone.
        var tile = ScreenCheck.Rect(game.Scene, FindLetterRoot.ModeName);

        game.ClickNow(FindLetterRoot.ModeName);
        game.Host.Step(framesBetween);
        // The "A" card lies under the tile.
        Assert.True(ScreenCheck.Rect(game.Scene, FindLetterRoot.UpperButton).Contains(tile.Center));
        // Without this and the check above, the test could pass for the wrong reason: the tap
        // might miss the card, or land after the veil had cleared.
        Assert.True(game.VeilIsUp);
        game.Host.Input.Down(0, tile.Center);
        // Press and release fall in separate frames, as in a real tap.
        game.Host.Step();
        game.Host.Input.Up(0, tile.Center);
        game.Host.Step();
        Assert.True(game.Host.RunUntil(() => !game.VeilIsUp, 120));
        // Ten further frames give a tap that was held back time to show its effect.
        game.Host.Step(10);

        Assert.True(game.Scene.Find("CaseChoice")!.ActiveInHierarchy, "the case question was skipped");
        // A manager would exist if the card had been chosen, since the tap at the end of this test
        // creates one.
        Assert.Null(game.LevelManager.CurrentManager);
        Assert.False(game.LevelManager.MaleAnim.ActiveSelf);

        // Once the veil has cleared, the card answers.
        game.ClickNow(FindLetterRoot.UpperButton);
        Assert.NotNull(game.LevelManager.CurrentManager);
    }
}
