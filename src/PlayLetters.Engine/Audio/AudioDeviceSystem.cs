using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Audio;

/// <summary>Gives a scene its sound device and updates the device once a frame, right after time advanced.</summary>
public sealed class AudioDeviceSystem : ISceneSystem
{
    private readonly IAudioDevice _device;

    private AudioDeviceSystem(IAudioDevice device) => _device = device;

    /// <summary>Registers <paramref name="device"/> as the scene's <see cref="IAudioDevice"/> service and updates it every frame.</summary>
    public static void Install(Scene.Scene scene, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(device);
        scene.Services.Set(device);
        scene.AddSystem(SceneStage.AfterInput, new AudioDeviceSystem(device), SystemOrder.AudioDevice);
        device.Update(scene.Time.TotalTime);
    }

    public void Run(Scene.Scene scene) => _device.Update(scene.Time.TotalTime);
}
