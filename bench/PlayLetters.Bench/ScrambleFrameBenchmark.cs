using System.Numerics;
using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Scramble;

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
        var manager = BenchGame.Manager<LetterManager>(_turned);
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
        var host = BenchGame.Start(seed);
        UiQuery.Click(host.Scene, ScrambleRoot.ModeName);
        // Past the screen transition and the cards' deal.
        host.Step(360);
        return host;
    }
}
