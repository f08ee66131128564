using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Services;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Bench;

/// <summary>One frame of the real start scene: the menu over scrolling scenery, with both guides on and animating.</summary>
[MemoryDiagnoser]
public class StartSceneFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 1);
        var device = new RecordingAudioDevice { Recording = false };
        AudioDeviceSystem.Install(_host.Scene, device);
        _host.Scene.Services.Set(new Preferences());
        StartScene.Build(_host.Scene, GameContent.Load(GameContent.DefaultRoot, device));
        var levels = _host.Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        levels.TurnMaleOn();
        levels.TurnFemaleOn();
        // Past every first-frame step and into the guides' idle loops.
        _host.Step(240);
        levels.PlayThumbsUp();
    }

    [Benchmark]
    public void StepOneFrame() => _host.Step();
}
