/*
 * Keeps the mode table, the menu and the level manager in agreement. The shipped rows are checked
 * for number, name, art and root name, and each is then opened from its tile to see that the row's
 * settings take effect. An extra row passed to the fixture shows that adding a mode needs nothing
 * beyond the row, and unknown names must start nothing.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class ModeTableTests
{
    /// <summary>
    /// Built from the table itself, so a new shipped row joins the tile test without an edit here.
    /// </summary>
    public static TheoryData<string> Modes() => [.. ModeTable.Rows.Select(r => r.Name)];

    [Fact]
    public void Rows_are_numbered_in_menu_order_with_one_name_each_and_their_roots_named_after_them()
    {
        var content = StartSceneFixture.Content;
        // Numbers and names are spelled out, so adding, renaming or reordering a shipped row means
        // updating these two lists.
        Assert.Equal([1, 2, 3, 4, 5], ModeTable.Rows.Select(r => r.Number));
        Assert.Equal(["Scramble", "FindLetter", "Shoot", "Connect", "Tracing"], ModeTable.Rows.Select(r => r.Name));
        var modes = new StartSceneFixture().LevelManager.GameModes;
        Assert.Equal(ModeTable.Rows, modes.Select(m => m.Row));
        // The root's name is derived from the row's: "Shoot" must build "Shoot Root".
        Assert.All(modes, m => Assert.Equal(m.Row.Name + " Root", m.RootTemplate.Name));
        Assert.All(ModeTable.Rows, r => Assert.NotNull(content.Art.Find(r.MenuArt)));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_menu_tile_opens_the_mode_of_its_row_with_what_the_row_asks(string name)
    {
        var game = new StartSceneFixture();
        var row = ModeTable.Find(ModeTable.Rows, name)!;
        game.Click(name);

        var levelManager = game.LevelManager;
        Assert.Equal(row.Number, levelManager.CurrentLevel);
        Assert.Same(row, levelManager.CurrentMode);
        Assert.Equal(name + " Root", levelManager.CurrentRoot!.Name);
        Assert.Equal(GameTags.Element, levelManager.CurrentRoot.Tag);
        Assert.False(game.Menu.ActiveSelf);
        Assert.Equal(row.GuidesOnAtStart, levelManager.MaleAnim.ActiveSelf && levelManager.FemaleAnim.ActiveSelf);
        // Checked in one direction: a row that does not ask for upper case makes no promise about
        // the setting.
        if (row.UpperCaseAtStart)
        {
            Assert.True(levelManager.IsUpper);
        }

        // 1280x720 is the window these checks assume the fixture opens by default. A row that
        // resets the camera expects ResetSize, and the others expect the size for that screen.
        float expected = row.Camera == ModeCamera.Reset ? CameraResolutionAdjust.ResetSize : CameraResolutionAdjust.SizeFor(1280, 720);
        Assert.Equal(expected, game.Scene.MainCamera!.OrthographicSize);
    }

    [Fact]
    public void A_new_row_with_a_placeholder_root_shows_on_the_menu_and_plays_with_no_other_edit()
    {
        // Takes the next free number and borrows existing menu art. Arguments left out fall back
        // to the row's defaults.
        var row = new ModeRow(6, "Spelling", "Menu/FindLetter", static c => new PlaceholderModeRoot("Spelling", c.Art));
        var game = new StartSceneFixture(modes: [.. ModeTable.Rows, row]);

        var tile = UiQuery.Find(game.Scene, "Spelling");
        Assert.NotNull(tile);
        var rect = tile.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // Checks the horizontal extent, which is where a sixth tile could run out of the window.
        Assert.True(rect.X >= 0f && rect.Right <= 1280f, "the sixth tile lies inside the window");

        game.Click("Spelling");
        Assert.Equal(6, game.LevelManager.CurrentLevel);
        Assert.Equal("Spelling Root", game.LevelManager.CurrentRoot!.Name);

        game.Host.StepSeconds(1f);
        game.Click("Back");
        game.Host.Step();
        Assert.Equal(0, game.LevelManager.CurrentLevel);
        Assert.True(game.Menu.ActiveSelf);
        Assert.Null(game.Scene.FindWithTag(GameTags.Element));
    }

    /// <summary>
    /// "Spelling" is unknown here because this fixture uses the shipped rows; "findletter" has the
    /// wrong case, and null stands for no name.
    /// </summary>
    [Theory]
    [InlineData("Spelling")]
    [InlineData("findletter")]
    [InlineData(null)]
    public void A_name_outside_the_table_starts_nothing(string? name)
    {
        var game = new StartSceneFixture();
        game.Menu.GetComponent<LevelSelector>()!.LoadOnClick(name);
        game.Host.Step();
        Assert.Equal(0, game.LevelManager.CurrentLevel);
        Assert.True(game.Menu.ActiveSelf);
        Assert.Null(game.LevelManager.CurrentRoot);
    }
}
