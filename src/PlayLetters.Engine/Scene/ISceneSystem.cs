namespace PlayLetters.Engine.Scene;

/// <summary>A scene-wide piece of the frame (pointer events, tweens) run at its <see cref="SceneStage"/>.</summary>
public interface ISceneSystem
{
    void Run(Scene scene);
}
