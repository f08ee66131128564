using PlayLetters.Desktop.CommandLine;
using PlayLetters.Desktop.Hosting;

namespace PlayLetters.Desktop.Tests.Content;

/// <summary>Content the game cannot play without is refused at start with one line naming the file, instead of a
/// game that fails at every start of a mode.</summary>
public sealed class BrokenContentTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("broken-content").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("Alphabet/Capitals.json", null)]
    [InlineData("Alphabet/Capitals.json", "{ \"glyphs\": [ { \"char\": \"A\"")]
    [InlineData("Alphabet/Small.json", "[]")]
    [InlineData("Art/Cats/rig.json", null)]
    [InlineData("Art/Cats/rig.json", "[1]")]
    [InlineData("Art/Cats/rig.json", "{ \"viewBox\": [0, 0, 10, 10], \"cats\": { \"Male\": { \"folder\": \"Cats/Male\" } } }")]
    public void A_missing_or_broken_file_refuses_the_run_naming_it(string file, string? text)
    {
        string content = CopyOfContentWith(file, text);
        using var log = new StringWriter();
        using var session = new GameSession(new DesktopOptions { Headless = true, ProfileFolder = Path.Combine(_root, "profile") }, null, log);

        var refused = Assert.Throws<ContentRefusedException>(() => GameBootstrap.Build(session, content));

        Assert.Contains(Path.Combine(content, file), refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
    }

    /// <summary>The game's content with one file replaced (or, for null, taken away); the rest linked, not copied.</summary>
    private string CopyOfContentWith(string file, string? text)
    {
        string real = Path.Combine(AppContext.BaseDirectory, "Content");
        string root = Path.Combine(_root, "Content");
        string[] parts = file.Split('/');
        Link(real, root, parts, 0);
        string target = Path.Combine(root, file);
        if (text is null)
        {
            File.Delete(target);
        }
        else
        {
            File.WriteAllText(target, text);
        }

        return root;
    }

    /// <summary>Makes <paramref name="to"/> a real folder whose entries link to those of <paramref name="from"/>,
    /// except that the one on the path to the changed file is made real in turn (and the file itself copied).</summary>
    private static void Link(string from, string to, string[] path, int depth)
    {
        Directory.CreateDirectory(to);
        foreach (string entry in Directory.EnumerateFileSystemEntries(from))
        {
            string name = Path.GetFileName(entry);
            string target = Path.Combine(to, name);
            if (name != path[depth])
            {
                if (Directory.Exists(entry))
                {
                    Directory.CreateSymbolicLink(target, entry);
                }
                else
                {
                    File.CreateSymbolicLink(target, entry);
                }
            }
            else if (depth == path.Length - 1)
            {
                File.Copy(entry, target);
            }
            else
            {
                Link(entry, target, path, depth + 1);
            }
        }
    }
}
