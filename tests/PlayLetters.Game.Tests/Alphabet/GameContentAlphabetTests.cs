/*
 * Checks that the loaded game content and the start scene take their letters and font from one
 * alphabet. The content is loaded from its default root with a recording audio device, then handed
 * to the start scene's builder, whose registered font must be the very instance the content holds.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Game.Tests.Alphabet;

public class GameContentAlphabetTests
{
    [Fact]
    public void The_game_content_carries_the_alphabet_and_the_start_scene_writes_in_its_font()
    {
        var log = new ErrorLog(new Trace());
        var content = GameContent.Load(GameContent.DefaultRoot, new RecordingAudioDevice(), log);
        // Only entries from the alphabet count here; a message from another source does not fail
        // this test.
        Assert.DoesNotContain(log.Entries, e => e.Source == "Alphabet");
        Assert.Equal(content.Alphabet.Pictures.Upper, content.UpperLetters);
        Assert.Equal(content.Alphabet.Pictures.Lower, content.LowerLetters);
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(content.UpperLetters.Select(s => s.Name)));
        Assert.Equal("abcdefghijklmnopqrstuvwxyz", string.Concat(content.LowerLetters.Select(s => s.Name)));

        var scene = new Scene();
        StartScene.Build(scene, content);
        Assert.Same(content.Alphabet.Font, scene.Services.Get<StrokeFont>());
    }
}
