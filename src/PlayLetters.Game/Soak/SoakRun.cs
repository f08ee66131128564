using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Soak;

/// <summary>A soak of one scene: the monkey as its input and a recorder watching every frame.</summary>
public sealed class SoakRun
{
    private SoakRun(Scene scene)
    {
        Scene = scene;
        scene.InputSource = Monkey;
        scene.AddSystem(SceneStage.AfterInput, Recorder, SystemOrder.Game);
    }

    public Scene Scene { get; }

    public Monkey Monkey { get; } = new();

    public SoakRecorder Recorder { get; } = new();

    /// <summary>Makes the monkey the scene's input from the next frame on (before or after the scene is built).</summary>
    public static SoakRun Start(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return new SoakRun(scene);
    }

    public SoakReport Report() => Recorder.Report(Scene, Monkey);
}
