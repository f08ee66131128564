/*
 * Follows the route from the menu into a mode and back, driven mainly by clicks on named tiles and
 * buttons. Entering a mode changes several things together: level number, guides, letter case,
 * camera size, scenery speed, menu visibility and the tagged mode root. The tests check those as a
 * set, then check that a wrong name changes none of the ones it examines and that going back
 * undoes them. The trace and the audio calls show which sounds and transitions were set off.
 */
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class MenuTests
{
    /// <summary>
    /// At 1920x1080 the screen-based size is 6, so a 5 marks the modes that use the reset size
    /// instead, here Scramble and Tracing.
    /// </summary>
    [Theory]
    [InlineData("Scramble", 1, true, 5f)]
    [InlineData("FindLetter", 2, false, 6f)]
    [InlineData("Shoot", 3, false, 6f)]
    [InlineData("Connect", 4, true, 6f)]
    [InlineData("Tracing", 5, false, 5f)]
    public void A_mode_tile_starts_its_mode_root_and_hides_the_menu(string mode, int level, bool guidesOn, float cameraSize)
    {
        var game = new StartSceneFixture(width: 1920, height: 1080, preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        // Starting from lower case makes Tracing's switch to upper case visible and shows that the
        // other modes leave the setting alone.
        game.LevelManager.IsUpper = false;
        game.Scene.Trace.Clear();

        game.Click(mode);

        var levels = game.LevelManager;
        Assert.Equal(level, levels.CurrentLevel);
        Assert.Equal(guidesOn, levels.MaleAnim.ActiveSelf);
        Assert.Equal(guidesOn, levels.FemaleAnim.ActiveSelf);
        Assert.Equal(mode == "Tracing", levels.IsUpper);
        Assert.Equal(cameraSize, game.Scene.MainCamera!.OrthographicSize);
        Assert.False(game.Menu.ActiveSelf);
        Assert.Equal(mode + " Root", game.Scene.FindWithTag(GameTags.Element)!.Name);
        var scenery = Parallaxes(game);
        // Assert.All passes on an empty list, so the scenery has to be found before its speed
        // means anything.
        Assert.NotEmpty(scenery);
        Assert.All(scenery, p => Assert.Equal(0f, p.Speed));
        Assert.Contains("TransitionPanel:Transition", game.Triggers());
        var select = game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == "MenuSelect");
        // The click's voice must outlive the menu, which is already inactive at this point.
        Assert.True(game.Audio.IsPlaying(select.Voice), "hiding the menu cut its click off");
        Assert.Equal(0, game.Scene.Errors.ErrorCount);
    }

    [Fact]
    public void A_name_that_is_not_a_mode_does_nothing_at_all()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var selector = game.Menu.GetComponent<LevelSelector>()!;
        game.Scene.Trace.Clear();

        // Differs from a real mode name just in its first letter's case, so matching must be
        // case-sensitive.
        selector.LoadOnClick("scramble");
        // Null has to be ignored like any unknown name, without throwing.
        selector.LoadOnClick(null);
        game.Host.Step();

        Assert.True(game.Menu.ActiveSelf);
        Assert.Equal(0, game.LevelManager.CurrentLevel);
        Assert.Null(game.Scene.FindWithTag(GameTags.Element));
        Assert.All(Parallaxes(game), p => Assert.NotEqual(0f, p.Speed));
        Assert.DoesNotContain(game.Scene.Trace.Events, e => e.Kind is "sound" or "trigger" or "instantiate");
    }

    [Fact]
    public void With_sound_off_a_mode_starts_silently_and_otherwise_the_same()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 0f));
        game.Click("Shoot");
        Assert.Equal(3, game.LevelManager.CurrentLevel);
        Assert.False(game.Menu.ActiveSelf);
        Assert.DoesNotContain(game.Audio.Calls, c => c.Clip is "MenuSelect" or "light-button-pressed");
    }

    [Fact]
    public void The_placeholder_back_button_returns_to_the_menu_with_scrolling_scenery_and_no_guides()
    {
        // Every mode of the game is built now, so a row of its own stands in for one that is not.
        var row = new ModeRow(1, "Spelling", "Menu/Scramble", static c => new PlaceholderModeRoot("Spelling", c.Art), GuidesOnAtStart: true);
        // The passed list replaces the normal table, so this game has one mode, numbered 1.
        var game = new StartSceneFixture(modes: [row]);
        game.Click("Spelling");
        Assert.True(game.LevelManager.MaleAnim.ActiveSelf);
        game.Click("Back");
        // Removed objects can linger until a frame has run, so the tag lookup below needs this
        // step.
        game.Host.Step();

        Assert.True(game.Menu.ActiveSelf);
        Assert.Null(game.Scene.FindWithTag(GameTags.Element));
        Assert.Equal(0, game.LevelManager.CurrentLevel);
        Assert.False(game.LevelManager.MaleAnim.ActiveSelf);
        Assert.All(Parallaxes(game), p => Assert.NotEqual(0f, p.Speed));
    }

    [Fact]
    public void Camera_size_follows_the_last_mode_chosen_on_the_same_screen()
    {
        // The window must be one whose screen-based size differs from the reset size, or the
        // change from 5 to 6 could not be seen.
        var game = new StartSceneFixture(width: 1920, height: 1080);
        game.Click("Scramble");
        Assert.Equal(5f, game.Scene.MainCamera!.OrthographicSize);
        game.LevelManager.LeaveMode();
        // Lets the first mode's objects go before the next mode is entered.
        game.Host.Step();
        game.Click("FindLetter");
        Assert.Equal(6f, game.Scene.MainCamera!.OrthographicSize);
    }

    [Fact]
    public void The_case_choice_has_a_way_back_to_the_menu_before_a_game_starts()
    {
        var game = new StartSceneFixture();
        game.Click("FindLetter");
        // FindLetter asks for the letter case before a game begins, and this button leaves from
        // that question.
        game.Click(Game.Modes.FindLetter.FindLetterRoot.CaseBackButton);
        game.Host.Step();

        Assert.True(game.Menu.ActiveSelf);
        Assert.Null(game.Scene.FindWithTag(GameTags.Element));
        Assert.Equal(0, game.LevelManager.CurrentLevel);
        Assert.False(game.LevelManager.MaleAnim.ActiveSelf);
        Assert.Equal(0, game.Scene.Errors.ErrorCount);
    }

    private static List<BGParallax> Parallaxes(StartSceneFixture game)
    {
        // Collected from the Background object's children, so scenery placed elsewhere is not seen
        // by these tests.
        var list = new List<BGParallax>();
        game.Scene.Find("Background")!.GetComponentsInChildren(list);
        return list;
    }
}
