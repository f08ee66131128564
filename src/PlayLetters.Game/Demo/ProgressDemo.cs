/*
 * Scripts a tour of the sticker book and then the grown-ups' page as one ordered list of bot
 * steps. Play builds the list, and the private iterators do their work only when the bot reaches
 * them, so they see the scene as it is then. The waits between presses let panels open and
 * stickers arrive before the next step relies on them.
 */
using PlayLetters.Game.GrownUps;
using PlayLetters.Game.Progress;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.StickerBook;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Demo;

/// <summary>After the games: the sticker book opened from the menu (the stickers just won come in, one is tapped), then
/// the grown-ups' page through the settings box and the parental gate, its reset asked and declined.</summary>
public sealed class ProgressDemo(DemoBot bot)
{
    public IEnumerable<bool> Play() => bot.Steps(
        bot.Press(StickerBookBuilder.OpenButton),
        bot.WaitUntil(() => Book() is { IsOpen: true }, "the sticker book to open"),
        bot.WaitSeconds(StickerBookLayout.FirstArrival + 0.2f),
        Seen("sticker-book-arriving"),
        bot.WaitUntil(NoneArriving, "the new stickers to come in"),
        Seen("sticker-book"),
        TapFirstSticker(),
        bot.WaitSeconds(1.5f),
        bot.Press(StickerBookBuilder.CloseButton),
        bot.WaitSeconds(0.3f),
        bot.Press("Settings"),
        bot.WaitSeconds(SettingsOpen.Seconds + 0.2f),
        bot.Press(GrownUpsPageBuilder.SettingsButton),
        new GateDemo(bot).Pass(),
        bot.WaitUntil(() => Page() is { IsOpen: true }, "the grown-ups' page to open"),
        bot.WaitSeconds(0.3f),
        Seen("grown-ups"),
        bot.Press(GrownUpsPageBuilder.ResetButton),
        bot.WaitSeconds(0.3f),
        Seen("grown-ups-reset"),
        bot.Press(GrownUpsPageBuilder.KeepButton),
        bot.Press(GrownUpsPageBuilder.CloseButton),
        bot.Press(SettingsBoxBuilder.CloseButton),
        bot.WaitSeconds(SettingsBack.Seconds + 0.2f),
        Report());

    /// <summary>
    /// Looked up afresh on each call; a null result fails the IsOpen pattern in Play, so the wait
    /// simply goes on.
    /// </summary>
    private StickerBookPage? Book() => bot.Scene.Services.Get<StickerBookPage>();

    private GrownUpsPage? Page() => bot.Scene.Services.Get<GrownUpsPage>();

    /// <summary>
    /// With no book there are no slots and the answer is true, so Play first waits for the book to
    /// be open.
    /// </summary>
    private bool NoneArriving()
    {
        foreach (var slot in Book()?.Slots ?? [])
        {
            if (slot.IsArriving)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Looks for a sticker once the book is open, not when the plan is made.</summary>
    private IEnumerable<bool> TapFirstSticker()
    {
        string? name = null;
        foreach (var slot in Book()?.Slots ?? [])
        {
            if (slot.HasSticker)
            {
                name = slot.Sticker.Name;
                break;
            }
        }

        // Without a sticker the step only reports that, and the tour carries on to the close
        // button.
        foreach (bool frame in name is null ? bot.SayStep("sticker book: no sticker to tap") : bot.Press(name))
        {
            yield return frame;
        }
    }

    /// <summary>
    /// Being an iterator delays the shot until its turn; a plain method would take it while Play
    /// builds the list.
    /// </summary>
    private IEnumerable<bool> Seen(string what)
    {
        bot.Shot(what);
        yield return true;
    }

    private IEnumerable<bool> Report()
    {
        // Read when this last step runs, not when the tour is planned.
        int met = LetterProgress.Of(bot.Scene).Record.MetCount;
        bot.Say($"sticker book: {met} of {LetterRecord.Letters} letters; grown-ups' page seen through the gate, reset declined");
        yield return true;
    }
}
