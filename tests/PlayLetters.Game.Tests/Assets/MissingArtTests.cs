/*
 * Runs the game on a private copy of the content from which one icon has been removed. The copy is
 * changed before loading, then the start scene is run and the icon is requested again. The log
 * must end up with a single warning naming the icon, and the scene with no errors.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Assets;

public sealed class MissingArtTests : IDisposable
{
    /// <summary>
    /// The test deletes a file, so it works in its own temporary folder, which Dispose removes with
    /// its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("missing-art").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Art_missing_from_the_content_is_named_once_on_the_error_log_and_the_game_goes_on()
    {
        foreach (string file in Directory.GetFiles(GameContent.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_folder, Path.GetRelativePath(GameContent.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        File.Delete(Path.Combine(_folder, "Art", "Icons", "Settings.svg"));
        var log = new ErrorLog(new Trace());
        var content = GameContent.Load(_folder, new RecordingAudioDevice(), log);

        var game = new StartSceneFixture(content: content);
        game.Host.Step(30);
        _ = content.Art.Get("Icons/Settings");
        // Asking again, also with a height, must not add a second entry.
        _ = content.Art.Get("Icons/Settings", 2f);

        var warning = Assert.Single(log.Entries);
        Assert.True(warning.IsWarning);
        Assert.Contains("Icons/Settings", warning.Message, StringComparison.Ordinal);
        Assert.Equal(0, game.Scene.Errors.ErrorCount);
    }
}
