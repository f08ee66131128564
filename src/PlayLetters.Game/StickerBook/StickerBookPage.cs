using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Progress;
using L = PlayLetters.Game.StickerBook.StickerBookLayout;

namespace PlayLetters.Game.StickerBook;

/// <summary>
/// The sticker book over the menu: one place per letter, a sticker for each letter won in any game. Opening it
/// brings in, one after the other, the stickers earned since the last visit, and counts them as seen.
/// </summary>
public sealed class StickerBookPage : Component
{
    public const string Heading = "My stickers";

    /// <summary>What shows while the book is open (shade, panel and stickers).</summary>
    public required SceneObject Page { get; init; }

    public StickerSlot[] Slots { get; set; } = [];

    public required UiText CountText { get; init; }

    public bool IsOpen => Page.ActiveSelf;

    /// <summary>Stickers that came in at the last opening.</summary>
    public int Arrived { get; private set; }

    protected override void OnCreate()
    {
        Scene.Services.Set(this);
        Page.SetActive(false);
    }

    public void Open()
    {
        var progress = LetterProgress.Of(Scene);
        var record = progress.Record;
        Arrived = 0;
        Page.SetActive(true);
        foreach (var slot in Slots)
        {
            bool met = record.IsMet(slot.Letter);
            bool arrives = met && !record.IsInBook(slot.Letter);
            slot.Show(met, arrives, L.FirstArrival + (Arrived * L.ArriveStagger));
            Arrived += arrives ? 1 : 0;
        }

        CountText.Text = CountLine(record.MetCount);
        progress.PutAllInBook();
    }

    public void Close()
    {
        AudioManager.Of(Scene)?.StopSpeech();
        Page.SetActive(false);
    }

    public static string CountLine(int met) => met switch
    {
        0 => "Win a game to get your first sticker!",
        LetterRecord.Letters => "All 26 letters!",
        _ => met.ToString(System.Globalization.CultureInfo.InvariantCulture) + " of 26 letters",
    };
}
