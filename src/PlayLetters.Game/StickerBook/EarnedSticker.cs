using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Progress;
using L = PlayLetters.Game.StickerBook.StickerBookLayout;

namespace PlayLetters.Game.StickerBook;

/// <summary>
/// The sticker a game just earned, on its end screen: when a letter was won for the first time during the game (the
/// last such letter, in the pair games), the end screen shows its sticker hopping in with a sparkle and the words
/// "New sticker!". A game that earned none shows nothing here.
/// </summary>
public sealed class EarnedSticker : Component
{
    public const string Caption = "New sticker!";

    /// <summary>The sticker face; its letter and picture are copied from the book's sticker of the letter.</summary>
    public required UiImage Face { get; init; }

    public required UiImage LetterImage { get; init; }

    public required UiImage PictureImage { get; init; }

    public required UiImage[] Sparkles { get; init; }

    /// <summary>The progress, and how many stickers it had earned when this game's end screen was built (the game's start).</summary>
    public required LetterProgress Progress { get; init; }

    public required int EarnedBefore { get; init; }

    /// <summary>The letter (0..25) whose sticker shows, or -1.</summary>
    public int Letter { get; private set; } = -1;

    public bool IsShown => Face.SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        if (Letter < 0)
        {
            Face.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the sticker earned in this game, if any, after <paramref name="delay"/> seconds.</summary>
    public void Show(float delay)
    {
        if (Progress.EarnedCount <= EarnedBefore || Scene.Services.Get<StickerBookPage>() is not { } book || Progress.LastEarned >= book.Slots.Length)
        {
            return;
        }

        Letter = Progress.LastEarned;

        var slot = book.Slots[Letter];
        Face.Sprite = slot.Face.Sprite;
        Face.Color = slot.Face.Color;
        LetterImage.Sprite = slot.LetterImage.Sprite;
        PictureImage.Sprite = slot.PictureImage.Sprite;
        var face = Face.SceneObject;
        face.SetActive(true);
        face.Transform.LocalScale = Vector3.Zero;
        // One sequence for the hop and the sparkles: the end screen starts each of its eases once.
        var hop = Scene.NewSequence().SetLink(SceneObject)
            .AppendInterval(delay)
            .Append(face.Transform.ScaleTo(L.ArriveOvershoot, L.ArriveSeconds).SetEase(Ease.OutCubic))
            .Append(face.Transform.ScaleTo(1f, L.SettleSeconds).SetEase(Ease.InOutSine));
        for (int i = 0; i < Sparkles.Length; i++)
        {
            var o = Sparkles[i].SceneObject;
            o.SetActive(true);
            o.Transform.LocalScale = Vector3.Zero;
            float at = delay + L.SparkleStart + (i * L.SparkleStagger);
            hop.Insert(at, o.Transform.ScaleTo(1f, L.SparkleSeconds).SetEase(Ease.OutCubic))
                .Insert(at + L.SparkleSeconds, o.Transform.ScaleTo(0f, L.SparkleSeconds).SetEase(Ease.InCubic));
        }
    }

}
