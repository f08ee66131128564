/*
 * Checks the contract between the level manager and the parts of a running mode when that mode is
 * left or restarted. A probe mode is added as a sixth row; its root and a second object made
 * through the mode context both carry a listener that writes to one shared list. Start opens the
 * probe and returns the game with that list, and the tests then leave or restart and compare the
 * entries. Parts are told while still live, and their objects disappear afterwards.
 */
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public sealed class ModeLifecycleTests
{
    /// <summary>A mode whose root and one object made outside it each hold a part that records how it was left.</summary>
    private sealed class Probe(ModeContext mode, List<string> told, bool throwing = false) : Template
    {
        public override string Name => "Probe Root";

        protected override void Build(SceneObject root)
        {
            root.Tag = GameTags.Element;
            // The root's listener is the one that may throw. As it is told first, a throw shows
            // whether the outside listener is still reached.
            root.AddComponent(new Listener(told, "root", throwing));
            root.AddComponent(new MakesOne(mode, told));
        }
    }

    private sealed class Outside(List<string> told) : Template
    {
        public override string Name => "Probe Outside";

        protected override void Build(SceneObject root) => root.AddComponent(new Listener(told, "outside", false));
    }

    private sealed class MakesOne(ModeContext mode, List<string> told) : Component
    {
        /// <summary>
        /// Made through the mode context, not as a child of the root, so the level manager has to
        /// track this object itself and end it with the mode.
        /// </summary>
        protected override void OnCreate() => mode.Make(new Outside(told));
    }

    private sealed class Listener(List<string> told, string who, bool throwing) : Component, IModeLeaving
    {
        public void OnModeLeaving(ModeExit? exit)
        {
            // It still sees the mode as it was: not yet removed.
            told.Add($"{who}:{Describe(exit)}:{(SceneObject.IsRemoved ? "gone" : "live")}");
            if (throwing)
            {
                throw new InvalidOperationException("probe");
            }
        }

        private static string Describe(ModeExit? exit) =>
            exit is null ? "restart" : exit == ModeExit.ToMenu ? "menu" : exit == ModeExit.Home ? "home" : "quiet";
    }

    private static (StartSceneFixture Game, List<string> Told) Start(bool throwing = false)
    {
        var told = new List<string>();
        // Guides start on so that an exit which turns them off can be told from one that leaves
        // them on.
        var row = new ModeRow(6, "Probe", "Menu/FindLetter", c => new Probe(c, told, throwing), GuidesOnAtStart: true);
        var game = new StartSceneFixture(modes: [.. ModeTable.Rows, row]);
        if (throwing)
        {
            game.ExpectErrors();
        }

        game.Click("Probe");
        Assert.Equal("Probe Root", game.LevelManager.CurrentRoot!.Name);
        // The count covers the object made outside the root and leaves the root out.
        Assert.Equal(1, game.LevelManager.ModeObjectCount);
        return (game, told);
    }

    /// <summary>
    /// Leaving to the menu resets the level to 0, while the other two exits keep the probe's
    /// number, 6.
    /// </summary>
    public static TheoryData<string, int> Exits() => new()
    {
        { "menu", 0 },
        { "home", 6 },
        { "quiet", 6 },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Leaving_tells_every_part_of_the_mode_how_it_is_left_before_it_ends(string how, int levelAfter)
    {
        var (game, told) = Start();
        var exit = how switch { "menu" => ModeExit.ToMenu, "home" => ModeExit.Home, _ => ModeExit.Quiet };
        game.LevelManager.LeaveMode(exit);
        // The order matters too: root first, then the object made outside it.
        Assert.Equal([$"root:{how}:live", $"outside:{how}:live"], told);
        Assert.Null(game.LevelManager.Running);
        Assert.Equal(0, game.LevelManager.ModeObjectCount);
        Assert.Equal(levelAfter, game.LevelManager.CurrentLevel);
        Assert.Equal(!exit.GuidesOff, game.LevelManager.MaleAnim.ActiveSelf);
        // The manager's own state is settled at once, but the objects are looked up after a frame,
        // when removal has taken effect.
        game.Host.Step();
        Assert.Null(game.Scene.Find("Probe Root"));
        Assert.Null(game.Scene.Find("Probe Outside"));
        Assert.True(game.Menu.ActiveSelf);
    }

    [Fact]
    public void A_restart_tells_the_old_game_and_enters_the_same_mode_afresh()
    {
        var (game, told) = Start();
        var mode = game.LevelManager.Running;
        var old = game.LevelManager.CurrentRoot;
        var fresh = game.LevelManager.RestartMode();
        Assert.Equal(["root:restart:live", "outside:restart:live"], told);
        Assert.Same(mode, game.LevelManager.Running);
        Assert.NotSame(old, fresh);
        // Either state is accepted, because removal may still be pending when RestartMode returns.
        Assert.True(old!.IsRemoved || old.IsMarkedForRemoval);
        // Still 1: the fresh game made its own outside object and the old one is no longer
        // counted.
        Assert.Equal(1, game.LevelManager.ModeObjectCount);
        Assert.Equal(6, game.LevelManager.CurrentLevel);
    }

    [Fact]
    public void A_part_that_throws_while_told_is_logged_and_the_mode_still_ends()
    {
        var (game, told) = Start(throwing: true);
        game.LevelManager.LeaveMode();
        Assert.Equal(["root:menu:live", "outside:menu:live"], told);
        // The exception must end up in the scene's error log and not escape from LeaveMode.
        Assert.Contains(game.Scene.Errors.Entries, e => e.Message.Contains("probe", StringComparison.Ordinal));
        game.Host.Step();
        Assert.Null(game.Scene.Find("Probe Root"));
        Assert.Null(game.Scene.Find("Probe Outside"));
    }
}
