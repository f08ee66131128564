using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Scenes;

/// <summary>Builds the one scene the game runs in, with everything it holds from the first frame on.</summary>
public static class StartScene
{
    /// <summary>Gives the scene the game's font and builds the start scene into it, with the modes of
    /// <paramref name="modes"/> (the game's own table when null); returns the scene's root.</summary>
    public static SceneObject Build(Scene scene, GameContent content, IReadOnlyList<ModeRow>? modes = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        if (scene.Services.Get<StrokeFont>() is null)
        {
            scene.Services.Set(content.Alphabet.Font);
        }

        RenderWorld.Of(scene);
        return scene.Instantiate(new StartSceneTemplate(content, modes));
    }
}
