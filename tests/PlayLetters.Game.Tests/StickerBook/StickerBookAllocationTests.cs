using PlayLetters.Game.Progress;
using PlayLetters.Game.StickerBook;
using PlayLetters.Game.Tests.GrownUps;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.StickerBook;

[Collection(AllocationCollection.Name)]
public class StickerBookAllocationTests
{
    private static long Allocated(StartSceneFixture game, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The book's frames allocate nothing once open, and on a later visit nothing either while the stickers new
    /// since hop in and sparkle (the first visit of a run may grow the engine's pools once); nor do the grown-ups' page's.</summary>
    [Fact]
    public void Frames_on_the_sticker_book_and_the_grown_ups_page_allocate_nothing()
    {
        var play = new GrownUpsPlay(p => Win(p, 0));
        var game = play.Game;
        game.Scene.Trace.KeepInMemory(false);
        var book = game.Scene.Services.Get<StickerBookPage>()!;
        game.Click(StickerBookBuilder.OpenButton);
        game.Host.StepSeconds(10f);
        Assert.Equal(0L, Allocated(game, frames: 300));

        game.Click(StickerBookBuilder.CloseButton);
        Win(play.Progress, 1);
        game.Click(StickerBookBuilder.OpenButton);
        Assert.Equal(13, book.Arrived);
        // The frame after the tap settles what the opening set (the count's new text); from then on nothing is made.
        game.Host.Step();
        Assert.Equal(0L, Allocated(game, frames: 60));
        Assert.Contains(book.Slots, s => s.IsArriving);
        Assert.Equal(0L, Allocated(game, frames: 600));
        Assert.DoesNotContain(book.Slots, s => s.IsArriving);

        game.Click(StickerBookBuilder.CloseButton);
        play.OpenPage();
        game.Host.Step(10);
        Assert.Equal(0L, Allocated(game, frames: 300));
    }

    /// <summary>Every other letter from <paramref name="first"/> on, won once.</summary>
    private static void Win(LetterProgress progress, int first)
    {
        for (int i = first; i < LetterRecord.Letters; i += 2)
        {
            progress.RecordWin("Shoot", LetterRecord.LetterAt(i).ToString());
        }
    }
}
