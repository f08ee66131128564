using PlayLetters.Engine.Audio;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Desktop.Hosting;

/// <summary>Loads the game's content through the session's sound device and builds the start scene.</summary>
internal static class GameBootstrap
{
    public static void Build(GameSession session)
    {
        var device = session.Audio ?? new RecordingAudioDevice { Recording = false };
        var content = GameContent.Load(ContentFolder.Root, device, session.Scene.Errors);
        StartScene.Build(session.Scene, content);
    }
}
