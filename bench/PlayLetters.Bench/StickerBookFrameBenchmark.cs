using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Progress;
using PlayLetters.Game.StickerBook;

namespace PlayLetters.Bench;

/// <summary>One frame of the sticker book open over the menu with every sticker in it, once they have come in.</summary>
[MemoryDiagnoser]
public class StickerBookFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.Start(seed: 1);
        var progress = LetterProgress.Of(_host.Scene);
        for (int i = 0; i < LetterRecord.Letters; i++)
        {
            progress.RecordWin("FindLetter", LetterRecord.LetterAt(i).ToString());
        }

        _host.StepSeconds(1f);
        UiQuery.Click(_host.Scene, StickerBookBuilder.OpenButton);
        // Past every sticker's hop and sparkle.
        _host.StepSeconds(12f);
    }

    [Benchmark]
    public void StepOneFrame() => _host.Step();
}
