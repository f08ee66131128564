/*
 * Keeps the guide to adding a mode in step with the example in the test project. One test compares
 * the text between markers in the guide and in the source file; the other adds the example's row
 * to the mode table and plays it from the menu until it leaves.
 */
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes;
using PlayLetters.Game.Modes.TapLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Docs;

/// <summary>The guide to adding a mode shows code that builds and plays: the example in it is this project's own.</summary>
public sealed class AddingAModeDocTests
{
    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so the result
    /// does not depend on how deep the build output lies.
    /// </summary>
    private static string RepoFile(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PlayLetters.slnx")))
            {
                return Path.Combine([dir.FullName, .. parts]);
            }
        }

        throw new InvalidOperationException("the repository root was not found above the test's folder");
    }

    private static string Between(string text, string begin, string end)
    {
        int from = text.IndexOf(begin, StringComparison.Ordinal);
        // Searching from one character further on keeps an opening "```csharp" from being taken
        // for the closing "```". If the begin marker is missing, the search starts at 0 and the
        // assertion below reports it.
        int to = text.IndexOf(end, from + 1, StringComparison.Ordinal);
        Assert.True(from >= 0 && to > from, $"no {begin} … {end} in the text");
        // Line endings are unified and outer blank space is cut, so only the code itself is
        // compared.
        return text[(from + begin.Length)..to].Replace("\r\n", "\n", StringComparison.Ordinal).Trim();
    }

    [Fact]
    public void The_guide_shows_the_example_mode_exactly_as_it_builds_here()
    {
        string doc = File.ReadAllText(RepoFile("docs", "adding-a-mode.md"));
        string code = File.ReadAllText(RepoFile("tests", "PlayLetters.Game.Tests", "Docs", "TapLetterExample.cs"));
        // The markers are cut first, so the fence is looked for only inside the example and not in
        // the guide's other code blocks.
        string shown = Between(Between(doc, "<!-- example-begin -->", "<!-- example-end -->"), "```csharp", "```");
        Assert.Equal(Between(code, "// example-begin", "// example-end"), shown);
        Assert.Contains("new(6, TapLetterRoot.ModeName, \"Menu/FindLetter\", static c => new TapLetterRoot(c))", doc, StringComparison.Ordinal);
    }

    [Fact]
    public void The_example_row_puts_the_mode_on_the_menu_and_it_plays_and_leaves_through_the_one_way_out()
    {
        var row = new ModeRow(6, TapLetterRoot.ModeName, "Menu/FindLetter", static c => new TapLetterRoot(c));
        var game = new StartSceneFixture(modes: [.. ModeTable.Rows, row]);
        game.Click(TapLetterRoot.ModeName);
        Assert.Equal("TapLetter Root", game.LevelManager.CurrentRoot!.Name);
        var tap = game.LevelManager.CurrentRoot.GetComponent<TapLetterGame>()!;
        game.Host.StepSeconds(1f);

        // The last of the three taps calls LeaveMode, so the checks below see the game after it
        // has left.
        for (int i = 0; i < TapLetterGame.TapsToWin; i++)
        {
            game.Click(TapLetterRoot.LetterButton);
        }

        Assert.Equal(TapLetterGame.TapsToWin, tap.Taps);
        // OnModeLeaving stores the exit it is handed, which shows that the mode was told of its
        // leaving.
        Assert.Same(ModeExit.ToMenu, tap.LeftBy);
        Assert.Null(game.LevelManager.Running);
        Assert.True(game.Menu.ActiveSelf);
        Assert.Contains(game.Audio.Calls, c => c.Clip == "A");
    }
}
