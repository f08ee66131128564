using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Bench;

/// <summary>The real start scene in a headless host, with a silent sound device and sound switched on, as every
/// mode's frame benchmark starts from.</summary>
internal static class BenchGame
{
    public static HeadlessHost Start(int seed, bool soundOn = true)
    {
        var host = new HeadlessHost(seed);
        var device = new RecordingAudioDevice { Recording = false };
        AudioDeviceSystem.Install(host.Scene, device);
        var prefs = new Preferences();
        if (soundOn)
        {
            prefs.SetFloat(GamePreferences.SfxVolume, 1f);
        }

        host.Scene.Services.Set(prefs);
        StartScene.Build(host.Scene, GameContent.Load(GameContent.DefaultRoot, device));
        host.Step();
        return host;
    }

    /// <summary>The running mode's game manager of kind <typeparamref name="T"/>.</summary>
    public static T Manager<T>(HeadlessHost host) where T : Component =>
        host.Scene.Services.Require<LevelManager>().CurrentManager!.GetComponent<T>()!;
}
