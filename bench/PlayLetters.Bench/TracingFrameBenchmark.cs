/*
 * Sets up two separate games, both clicked through to the tile for the letter O. One is only
 * stepped; the other gets a touch on its handle during Setup, and each measured frame moves that
 * touch before stepping.
 */
using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Bench;

/// <summary>A Tracing frame with the guide arrow running, and one with a finger held on the handle, moving to and fro.</summary>
[MemoryDiagnoser]
public class TracingFrameBenchmark
{
    private HeadlessHost _watching = null!;
    private HeadlessHost _holding = null!;
    private System.Numerics.Vector2 _near;
    private System.Numerics.Vector2 _far;
    private bool _toFar;

    [GlobalSetup]
    public void Setup()
    {
        _watching = StartGame(seed: 1);
        _holding = StartGame(seed: 2);
        var input = BenchGame.Manager<TracingManager>(_holding).Input;
        var at = input.Transform.Position;
        // Both points are worked out once, before the press, because the input takes screen
        // positions; measured frames then need no conversion.
        _near = _holding.WorldToScreen(at);
        _far = _holding.WorldToScreen(at + new System.Numerics.Vector3(0.2f, 0f, 0f));
        _holding.Input.Down(0, _near);
        _holding.Step();
    }

    [Benchmark]
    public void GuideArrow() => _watching.Step();

    [Benchmark]
    public void Holding()
    {
        // The flag flips before use, so the first measured move goes to the far point, away from
        // where the press landed, and each later one changes position too.
        _toFar = !_toFar;
        _holding.Input.Move(0, _toFar ? _far : _near);
        _holding.Step();
    }

    /// <summary>
    /// The clicks follow the menu's order, with a step after each so that it can take effect before
    /// the next button is looked up.
    /// </summary>
    private static HeadlessHost StartGame(int seed)
    {
        var host = BenchGame.Start(seed);
        UiQuery.Click(host.Scene, TracingRoot.ModeName);
        host.Step();
        UiQuery.Click(host.Scene, TracingRoot.UpperButton);
        host.Step();
        UiQuery.Click(host.Scene, TracingRoot.TileName('O'));
        host.Step(10);
        return host;
    }
}
