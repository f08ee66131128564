using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.FindLetter;

namespace PlayLetters.Bench;

/// <summary>A FindLetter frame while the balloons drift, and one on the end screen, which starts its eases anew each frame.</summary>
[MemoryDiagnoser]
public class FindLetterFrameBenchmark
{
    private HeadlessHost _playing = null!;
    private HeadlessHost _ended = null!;

    [GlobalSetup]
    public void Setup()
    {
        _playing = StartGame(seed: 1);
        _ended = StartGame(seed: 2);
        var manager = BenchGame.Manager<Manager>(_ended);
        manager.IsDone = true;
        _ended.Step(120);
    }

    [Benchmark]
    public void Playing() => _playing.Step();

    [Benchmark]
    public void EndScreen() => _ended.Step();

    private static HeadlessHost StartGame(int seed)
    {
        var host = BenchGame.Start(seed);
        UiQuery.Click(host.Scene, "FindLetter");
        host.Step();
        UiQuery.Click(host.Scene, "Upper");
        // Past the rise: the balloons drift in their endless shake.
        host.Step(240);
        return host;
    }
}
