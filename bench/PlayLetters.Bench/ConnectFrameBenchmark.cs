using System.Numerics;
using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Connect;

namespace PlayLetters.Bench;

/// <summary>A Connect frame while the balloons drift and the hint pointer draws its trail, and one while a finger
/// drags a line across the screen.</summary>
[MemoryDiagnoser]
public class ConnectFrameBenchmark
{
    private HeadlessHost _playing = null!;
    private HeadlessHost _dragging = null!;
    private Vector2 _from;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _playing = StartGame(seed: 1);
        _dragging = StartGame(seed: 2);
        var manager = BenchGame.Manager<ConnectManager>(_dragging);
        var first = manager.UpperLayer!.GetChild(0).Transform.Position;
        _from = new Vector2(first.X, first.Y);
        _dragging.TouchDown(_from);
        _dragging.Step();
    }

    [Benchmark]
    public void Playing() => _playing.Step();

    [Benchmark]
    public void Dragging()
    {
        // The finger wanders in a small circle below the balloon, never letting go.
        _frame++;
        _dragging.TouchMove(_from + new Vector2(MathF.Cos(_frame * 0.1f), -2f + MathF.Sin(_frame * 0.1f)));
        _dragging.Step();
    }

    private static HeadlessHost StartGame(int seed)
    {
        var host = BenchGame.Start(seed);
        UiQuery.Click(host.Scene, ConnectRoot.ModeName);
        // Past the transition: the balloons drift and the pointer loops.
        host.Step(60);
        return host;
    }
}
