using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Shoot;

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
        var manager = BenchGame.Manager<ShootManager>(_ended);
        manager.AnswersFound = manager.Needed;
        _ended.Step(240);
    }

    [Benchmark]
    public void Playing() => _playing.Step();

    [Benchmark]
    public void EndScreen() => _ended.Step();

    private static HeadlessHost StartGame(int seed)
    {
        var host = BenchGame.Start(seed);
        UiQuery.Click(host.Scene, ShootManager.ModeName);
        // Past the screen transition, which a press cannot cross.
        host.Step(60);
        UiQuery.Click(host.Scene, ShootRoot.UpperButton);
        // A sky full of balloons.
        host.Step(720);
        return host;
    }
}
