/*
 * Drives a SoakRecorder by hand on a bare HeadlessHost scene to pin down how it counts what stays
 * alive at the menu. The recorder is added as a scene system, so it samples as the host steps. A
 * test plays a game by creating an object tagged Element, stepping, removing it and stepping
 * again, which makes the next menu visit. Report then gives the figures, and Check turns them into
 * problem lines.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Soak;

namespace PlayLetters.Game.Tests.Soak;

/// <summary>The recorder's menu figures on a bare scene: a mode comes and goes, and what it leaves behind shows.</summary>
public class SoakRecorderTests
{
    /// <summary>
    /// The first stay has 3 objects (Menu, Title, Tile), so 10 strays give 13 and pass while 11
    /// give 14 and are reported.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(10, 0, null)]
    [InlineData(11, 0, "objects left behind: 3 live at the menu at first, 14 on menu visit 5, 14 the last time")]
    [InlineData(0, 6, "tweens left behind: 0 live at the menu at first, 6 on menu visit 5, 6 the last time")]
    public void What_a_mode_leaves_at_the_menu_is_counted_by_the_lowest_figure_of_each_stay(int strays, int endlessTweens, string? expected)
    {
        var host = new HeadlessHost();
        var scene = host.Scene;
        var recorder = new SoakRecorder();
        scene.AddSystem(SceneStage.AfterInput, recorder, SystemOrder.Game);
        var menu = scene.CreateObject("Menu");
        scene.CreateObject("Title", menu);
        scene.CreateObject("Tile", menu);
        host.Step(10);

        for (int game = 0; game < 3; game++)
        {
            var root = scene.CreateObject("Mode Root");
            // The tag marks this object as a running mode, which ends the current menu stay; its
            // removal begins the next.
            root.Tag = GameTags.Element;
            for (int i = 0; i < 40; i++)
            {
                scene.CreateObject("Piece", root);
            }

            host.Step(10);
            root.Remove();
            // Something short-lived fading out at the menu is no leak.
            var fading = scene.CreateObject("Fading");
            // The extra object lives for 3 frames of this stay and is gone for the next 10, so the
            // stay's lowest count is still 3.
            host.Step(3);
            fading.Remove();
            host.Step(10);
        }

        // No frame runs between these leftovers and the next mode root, so visit 4 keeps its low
        // figure and they first show on visit 5.
        for (int i = 0; i < strays; i++)
        {
            scene.CreateObject("Stray");
        }

        for (int i = 0; i < endlessTweens; i++)
        {
            menu.Transform.MoveBy(Vector3.UnitX, 1f).SetLoops(-1);
        }

        var root2 = scene.CreateObject("Mode Root");
        root2.Tag = GameTags.Element;
        host.Step(5);
        root2.Remove();
        host.Step(5);

        var report = recorder.Report(scene, null);
        // The opening stay, one after each of the three loop games and one after root2 make five.
        Assert.Equal(5, report.MenuVisits);
        Assert.Equal(3, report.Objects.Menu);
        Assert.Equal(3 + strays, report.Objects.LastMenu);
        Assert.Equal(endlessTweens, report.Tweens.Final);
        var problems = report.Check();
        if (expected is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // Only the start of the message is compared, so the recorder may add more text after
            // the figures.
            Assert.Equal(expected, Assert.Single(problems)[..expected.Length]);
        }
    }

    [Fact]
    public void A_line_one_return_to_the_menu_kept_fails_the_check_though_a_later_game_took_it_away()
    {
        var host = new HeadlessHost();
        var scene = host.Scene;
        var recorder = new SoakRecorder();
        scene.AddSystem(SceneStage.AfterInput, recorder, SystemOrder.Game);
        host.Step(10);
        SceneObject? stray = null;
        for (int game = 0; game < 3; game++)
        {
            var root = scene.CreateObject("Mode Root");
            root.Tag = GameTags.Element;
            // The line made in game 0 outlives that game and is removed during game 1, so visit 2
            // sees one line and visits 3 and 4 see none.
            stray?.Remove();
            if (game == 0)
            {
                stray = scene.CreateObject("Line");
                stray.Tag = GameTags.DrawLine;
            }

            host.Step(10);
            root.Remove();
            host.Step(10);
        }

        var report = recorder.Report(scene, null);
        // Tagged runs parallel to SoakRecorder.Tags, so a tag's index there finds its figures.
        var line = report.Tagged[Array.IndexOf(SoakRecorder.Tags, GameTags.DrawLine)];
        Assert.Equal((0, 1, 2, 0), (line.Menu, line.WorstMenu, line.WorstVisit, line.LastMenu));
        Assert.Contains(report.Check(), p => p.StartsWith("tag DrawLine left behind: 0 live at the menu at first, 1 on menu visit 2", StringComparison.Ordinal));
    }
}
