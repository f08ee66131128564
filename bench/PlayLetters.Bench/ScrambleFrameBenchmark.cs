using System.Numerics;
using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Services;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Bench;

/// <summary>A Scramble frame with the cards laid out and waiting, and one with a card just turned face up.</summary>
[MemoryDiagnoser]
public class ScrambleFrameBenchmark
{
    private HeadlessHost _waiting = null!;
    private HeadlessHost _turned = null!;

    [GlobalSetup]
    public void Setup()
    {
        _waiting = StartGame(seed: 1);
        _turned = StartGame(seed: 2);
        var manager = _turned.Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!.CurrentManager!.GetComponent<LetterManager>()!;
        var card = manager.Rows[0].Transform.Position;
        _turned.Tap(new Vector2(card.X, card.Y));
        _turned.Step(60);
    }

    [Benchmark]
    public void Waiting() => _waiting.Step();

    [Benchmark]
    public void OneCardTurned() => _turned.Step();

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
        UiQuery.Click(host.Scene, ScrambleRoot.ModeName);
        // Past the screen transition and the cards' deal.
        host.Step(360);
        return host;
    }
}
