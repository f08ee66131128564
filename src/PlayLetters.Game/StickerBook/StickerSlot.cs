using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Progress;
using L = PlayLetters.Game.StickerBook.StickerBookLayout;

namespace PlayLetters.Game.StickerBook;

/// <summary>
/// One letter's place in the book: its sticker (the letter with its word picture) once the letter was won somewhere,
/// else an empty outline. A sticker new since the last visit comes in with a little hop (it grows past its size and settles) and a sparkle. A tap on a
/// sticker says the letter and then its word.
/// </summary>
public sealed class StickerSlot : Component
{
    /// <summary>0 (A) to 25 (Z).</summary>
    public int Letter { get; set; }

    /// <summary>The word the sticker shows, as its picture and clip are named.</summary>
    public string Word { get; set; } = string.Empty;

    public required SceneObject Sticker { get; init; }

    public required SceneObject Outline { get; init; }

    public UiImage[] Sparkles { get; set; } = [];

    /// <summary>The sticker's face (tinted), its letter and its word picture.</summary>
    public required UiImage Face { get; init; }

    public required UiImage LetterImage { get; init; }

    public required UiImage PictureImage { get; init; }

    /// <summary>The sticker shows (the letter was met).</summary>
    public bool HasSticker => Sticker.ActiveSelf;

    /// <summary>The sticker is coming in now.</summary>
    public bool IsArriving { get; private set; }

    /// <summary>Shows the sticker or the outline; a new sticker comes in after <paramref name="delay"/> seconds.</summary>
    public void Show(bool met, bool arrives, float delay)
    {
        Scene.KillTweensOf(Sticker);
        foreach (var sparkle in Sparkles)
        {
            Scene.KillTweensOf(sparkle.SceneObject);
            sparkle.SceneObject.SetActive(false);
        }

        Sticker.SetActive(met);
        Outline.SetActive(!met || arrives);
        Sticker.Transform.LocalScale = Vector3.One;
        IsArriving = met && arrives;
        if (IsArriving)
        {
            Arrive(delay);
        }
    }

    /// <summary>The letter, then its word, on the audio manager's one voice path (under the sound switch).</summary>
    public void Say()
    {
        if (!HasSticker || AudioManager.Of(Scene) is not { } audio)
        {
            return;
        }

        // A new tap starts afresh rather than queueing behind the last one; the word waits for its letter.
        audio.StopSpeech();
        audio.PlayLetter(LetterRecord.LetterAt(Letter).ToString());
        audio.PlayWord(Word);
    }

    private void Arrive(float delay)
    {
        var t = Sticker.Transform;
        t.LocalScale = Vector3.Zero;
        Scene.NewSequence().SetLink(Sticker)
            .AppendInterval(delay)
            .Append(t.ScaleTo(L.ArriveOvershoot, L.ArriveSeconds).SetEase(Ease.OutCubic))
            .Append(t.ScaleTo(1f, L.SettleSeconds).SetEase(Ease.InOutSine))
            .OnComplete(static s => ((StickerSlot)s!).Arrived(), this);
        for (int i = 0; i < Sparkles.Length; i++)
        {
            var sparkle = Sparkles[i];
            var o = sparkle.SceneObject;
            o.SetActive(true);
            o.Transform.LocalScale = Vector3.Zero;
            sparkle.Color = sparkle.Color.WithAlpha(1f);
            float at = delay + L.SparkleStart + (i * L.SparkleStagger);
            Scene.NewSequence().SetLink(o)
                .AppendInterval(at)
                .Append(o.Transform.ScaleTo(1f, L.SparkleSeconds).SetEase(Ease.OutCubic))
                .Append(sparkle.FadeTo(0f, L.SparkleSeconds))
                .OnComplete(static s => ((SceneObject)s!).SetActive(false), o);
        }
    }

    private void Arrived()
    {
        IsArriving = false;
        Outline.SetActive(false);
    }
}
