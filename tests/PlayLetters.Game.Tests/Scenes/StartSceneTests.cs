/*
 * Builds the start scene with default settings, runs it for one second and checks the state the
 * menu rests in: level 0, both characters hidden and the theme started at half volume.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Tests.Scenes;

public class StartSceneTests
{
    [Fact]
    public void The_start_scene_opens_on_the_menu_with_music_scrolling_scenery_and_no_errors()
    {
        var game = new StartSceneFixture();
        var clouds = game.Scene.Find("Clouds")!;
        // Read before time runs, so that a smaller X afterwards shows the clouds moving left.
        float x0 = clouds.Transform.LocalPosition.X;
        game.Host.StepSeconds(1f);

        Assert.Equal(0, game.Scene.Errors.ErrorCount);
        Assert.True(game.Menu.ActiveSelf);
        Assert.Equal(0, game.LevelManager.CurrentLevel);
        Assert.False(game.LevelManager.MaleAnim.ActiveSelf);
        Assert.False(game.LevelManager.FemaleAnim.ActiveSelf);
        Assert.True(clouds.Transform.LocalPosition.X < x0);
        Assert.Contains(game.Audio.Calls, c => c.Kind == "play" && c.Clip == "Theme");
        Assert.Same(game.Root.Scene, AudioManager.Of(game.Scene)!.Scene);
        Assert.Equal(0.5f, AudioManager.Of(game.Scene)!.MusicSource.Volume);
    }
}
