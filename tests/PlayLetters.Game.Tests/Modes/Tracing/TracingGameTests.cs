/*
 * Plays the tracing mode through its buttons and touches and checks what the player would see and
 * hear: frozen strokes, wins, spoken letters, panels and the way back to the menu. Most tests
 * create a TracingPlay, pick a letter, trace it and then use a button of the end panel. Moving to
 * another game must leave a single live root behind, which the helpers at the bottom check by
 * skipping objects already marked for removal.
 */
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Tracing;

public class TracingGameTests
{
    [Fact]
    public void A_child_picks_B_traces_every_stroke_continues_to_C_and_goes_back_then_traces_a_small_a()
    {
        var play = new TracingPlay();
        play.Game.Model.SetVals = true;
        play.Game.Model.CountTorate = 1000;
        Assert.False(play.Game.LevelManager.MaleAnim.ActiveSelf);
        play.Pick('B');
        Assert.True(play.Game.LevelManager.MaleAnim.ActiveSelf);
        Assert.Equal(1, play.Choice.Position);
        Assert.Contains("B", play.SoundsPlayed("oneshot"));

        play.TraceLetter();
        var container = play.Manager.GameContainer;
        // B has three strokes, and each finished one leaves a frozen copy in the container, in
        // tracing order.
        Assert.Equal(["FilledPath1", "FilledPath2", "FilledPath3"], Frozen(container));
        Assert.Equal(1, play.Wins);
        Assert.Equal(1, play.Game.Model.WinCount);
        Assert.Contains(TracingRoot.SuccessSound, play.SoundsPlayed("play"));
        Assert.Contains("MaleCongratsUI", string.Join(",", play.Game.Triggers()));
        play.Game.Host.StepSeconds(1.5f);
        // The letter is heard once when picked and once more within a second and a half of the
        // win, hence two.
        Assert.Equal(2, play.SoundsPlayed("oneshot").Count(c => c == "B"));

        play.Game.Click(TracingRoot.ContinueButton);
        play.Settle();
        Assert.Equal("C", play.Manager.CurrentLetter!.Name);
        Assert.Equal(2, play.Choice.Position);
        // One live root means Continue has taken away the game of B and not just started C beside
        // it.
        Assert.Single(Elements(play.Scene));
        play.TraceLetter();
        Assert.Equal(2, play.Wins);

        play.Game.Click(TracingRoot.BackButton);
        play.Game.Host.Step(2);
        Assert.Equal(0, play.Game.LevelManager.CurrentLevel);
        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.False(play.Game.LevelManager.MaleAnim.ActiveSelf);
        // Back in the menu no game root may be left, nor a drawn line.
        Assert.Empty(Elements(play.Scene));
        Assert.Null(play.Scene.FindWithTag(GameTags.DrawLine));

        play.Game.Click(TracingRoot.ModeName);
        Assert.True(play.Game.LevelManager.IsUpper, "choosing Tracing starts in upper case");
        // The mode has just reset itself to upper case, so picking a small letter also has to
        // change the case.
        play.Pick('a');
        Assert.Equal("a", play.Manager.CurrentLetter!.Name);
        play.TraceLetter();
        Assert.Equal(["FilledPath1", "FilledPath2"], Frozen(play.Manager.GameContainer));
        // One win each for B, C and a; the count carries on through the visit to the menu.
        Assert.Equal(3, play.Game.Model.WinCount);
    }

    [Theory]
    [InlineData('B')]
    [InlineData('a')]
    public void The_next_strokes_pale_lane_never_lies_over_a_finished_stroke(char letter)
    {
        var play = new TracingPlay();
        play.Pick(letter);
        // Only the first stroke is traced, so that after settling the lane of the second one is on
        // show beside a finished stroke.
        play.TraceStroke();
        play.Settle();

        var lane = play.Manager.LetterFill;
        var finished = play.Manager.FilledPath!.GetComponent<SpriteRenderer>()!;
        Assert.True(lane.SceneObject.ActiveInHierarchy && lane.Sprite is not null, "the second stroke's lane shows");
        // The higher sorting order is drawn later and so on top. Equal orders fail as well, since
        // they would not settle which of the two covers the other.
        Assert.True(finished.SortingOrder > lane.SortingOrder, $"finished stroke at {finished.SortingOrder}, lane at {lane.SortingOrder}");
        // Full alpha matters as much as the order: a see-through stroke would let the lane beneath
        // it tint the overlap.
        Assert.Equal(1f, finished.Color.A);
    }

    /// <summary>
    /// Z and z wrap to the first letter of their own case, while y to z is an ordinary step just
    /// before the wrap.
    /// </summary>
    [Theory]
    [InlineData('Z', "A")]
    [InlineData('z', "a")]
    [InlineData('y', "z")]
    public void Continue_takes_the_next_letter_of_the_same_case_and_after_Z_comes_A(char letter, string next)
    {
        var play = new TracingPlay();
        play.Pick(letter);
        play.TraceLetter();
        play.Game.Host.StepSeconds(1f);
        play.Game.Click(TracingRoot.ContinueButton);
        play.Settle();
        Assert.Equal(next, play.Manager.CurrentLetter!.Name);
        // The stored position has to follow the letter, after the wrap too: for "A" it is 0, not
        // 26.
        Assert.Equal(ScriptableSelector.DetermineLetterPosition(next), play.Choice.Position);
        // The new game's manager drives the new game's handle.
        Assert.Same(play.Manager.Handle.GetComponent<InputController>(), play.Manager.Input);
        Assert.True(play.Manager.Input.Enabled);
        Assert.Equal(5, play.Game.LevelManager.CurrentLevel);
        Assert.Single(Elements(play.Scene));
    }

    [Fact]
    public void Letters_plays_the_same_letter_again_and_the_old_lines_and_roots_are_gone()
    {
        var play = new TracingPlay();
        play.Pick('T');
        play.TraceLetter();
        play.Game.Host.StepSeconds(1f);
        play.Game.Click(TracingRoot.LettersButton);
        play.Settle();
        Assert.Equal("T", play.Manager.CurrentLetter!.Name);
        Assert.Equal(0, play.Manager.CurrentStep);
        // The replay must replace the finished game; two live roots would mean both were still in
        // the scene.
        Assert.Single(Elements(play.Scene));
        var lines = new List<SceneObject>();
        // The search fills the list and returns the count. No line at all passes too, as nothing
        // has been drawn in the new game yet.
        Assert.True(play.Scene.FindAllWithTag(GameTags.DrawLine, lines) <= 1, "only the new game's line");
        // Tracing once more shows that the replayed letter can be played to its end, not just
        // displayed.
        play.TraceLetter();
    }

    [Fact]
    public void The_grid_goes_back_to_the_case_box_and_the_case_box_back_to_the_menu()
    {
        var play = new TracingPlay();
        play.Game.Click(TracingRoot.LowerButton);
        Assert.False(play.Game.LevelManager.IsUpper);
        // The tile of q stands for the whole lower-case grid: found while the grid is open, null
        // once it is closed.
        Assert.NotNull(Engine.UI.UiQuery.Find(play.Scene, TracingRoot.TileName('q')));
        play.Game.Click(TracingRoot.GridBackButton);
        Assert.Null(Engine.UI.UiQuery.Find(play.Scene, TracingRoot.TileName('q')));
        // Leaving the grid keeps the chosen case; only choosing the mode again sets it to upper.
        Assert.False(play.Game.LevelManager.IsUpper);
        play.Game.Click(TracingRoot.CaseBackButton);
        play.Game.Host.Step();
        Assert.Equal(0, play.Game.LevelManager.CurrentLevel);
        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.Empty(Elements(play.Scene));
    }

    /// <summary>
    /// Case and surrounding spaces are ignored, so " z " gives 25. A name of more than one letter,
    /// or one that is not a letter, gives -1.
    /// </summary>
    [Theory]
    [InlineData("b", 1)]
    [InlineData("A", 0)]
    [InlineData(" z ", 25)]
    [InlineData("ab", -1)]
    [InlineData("7", -1)]
    public void A_letter_asset_name_gives_its_letter_index(string name, int position) =>
        Assert.Equal(position, ScriptableSelector.DetermineLetterPosition(name));

    [Fact]
    public void With_sound_off_nothing_is_spoken_drawn_or_rung_and_everything_else_happens()
    {
        var play = new TracingPlay(soundOn: false);
        play.Pick('l');
        play.TraceLetter();
        play.Game.Host.StepSeconds(2f);
        Assert.Empty(play.SoundsPlayed("oneshot"));
        Assert.DoesNotContain(TracingRoot.SuccessSound, play.SoundsPlayed("play"));
        Assert.DoesNotContain(TracingRoot.DrawingSound, play.SoundsPlayed("play"));
        // The win and the change from pause panel to end panel must not depend on a sound having
        // played.
        Assert.Equal(1, play.Wins);
        Assert.True(play.Manager.EndCanvas.ActiveSelf);
        Assert.False(play.Manager.PauseCanvas.ActiveSelf);
    }

    [Fact]
    public void Retracing_behind_the_end_panel_counts_no_second_win()
    {
        var play = new TracingPlay();
        play.Game.Model.SetVals = true;
        play.Game.Model.CountTorate = 1000;
        play.Pick('l');
        // Fetched before tracing, so the second pass runs over exactly the points of the first.
        var path = play.Path;
        play.TraceLetter();
        play.Game.Host.StepSeconds(1.2f);

        // The same stroke again, where it lies under the end panel.
        play.Down(path.GetVertex(0));
        // Visiting each vertex in order leaves no gap that could by itself explain why the stroke
        // is not counted again.
        for (int k = 1; k < path.VertexCount; k++)
        {
            play.Move(path.GetVertex(k));
        }

        play.Up(path.GetVertex(path.VertexCount - 1));
        play.Game.Host.Step(5);
        Assert.Equal(1, play.Wins);
        Assert.Equal(1, play.Game.Model.WinCount);
        // The letter l has one stroke, so a second entry here would mean that the retrace had
        // frozen another copy.
        Assert.Single(Frozen(play.Manager.GameContainer));
    }

    /// <summary>
    /// Lists the container's frozen strokes by name, in child order. A removed object can remain a
    /// child for a while, so those marked for removal are left out.
    /// </summary>
    private static List<string> Frozen(SceneObject container)
    {
        var names = new List<string>();
        for (int i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i);
            if (child.Name.StartsWith(TracingManager.FilledPathName, StringComparison.Ordinal) && !child.IsMarkedForRemoval)
            {
                names.Add(child.Name);
            }
        }

        return names;
    }

    /// <summary>
    /// Finds the roots of running games by tag, leaving out those already marked for removal, so a
    /// root on its way out does not count as a second game.
    /// </summary>
    private static List<SceneObject> Elements(Scene scene)
    {
        var roots = new List<SceneObject>();
        scene.FindAllWithTag(GameTags.Element, roots);
        return roots.Where(r => !r.IsMarkedForRemoval).ToList();
    }
}
