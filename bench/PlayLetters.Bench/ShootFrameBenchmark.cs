using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Services;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Bench;

/// <summary>A Shoot frame while balloons rise (a spawn every 120 frames), and one on the end screen under the confetti.</summary>
[MemoryDiagnoser]
public class ShootFrameBenchmark
{
    private HeadlessHost _playing = null!;
    private HeadlessHost _ended = null!;

    [GlobalSetup]
    public void Setup()
    {
        _playing = StartGame(seed: 1);
        _ended = StartGame(seed: 2);
        var manager = _ended.Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!.CurrentManager!.GetComponent<ShootManager>()!;
        manager.AnswersFound = manager.Needed;
        _ended.Step(240);
    }

    [Benchmark]
    public void Playing() => _playing.Step();

    [Benchmark]
    public void EndScreen() => _ended.Step();

    private static HeadlessHost StartGame(int seed)
    {
        var host = new HeadlessHost(seed);
        var device = new RecordingAudioDevice { Recording = false };
        AudioDeviceSystem.Install(host.Scene, device);
        var prefs = new Preferences();
        prefs.SetFloat(GamePreferences.SfxVolume, 1f);
        host.Scene.Services.Set(prefs);
        StartScene.Build(host.Scene, GameContent.Load(GameContent.DefaultRoot, device));
        host.Step();
        UiQuery.Click(host.Scene, ShootManager.ModeName);
        // Past the screen transition, which a press cannot cross.
        host.Step(60);
        UiQuery.Click(host.Scene, ShootRoot.UpperButton);
        // A sky full of balloons.
        host.Step(720);
        return host;
    }
}
