using System.Numerics;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Progress;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class LetterManager
{
    public const string On = ColliderSwitchRule.On;
    public const string Off = ColliderSwitchRule.Off;

    /// <summary>
    /// A card was touched. Both picks of a pair are recorded here, on the one manager of the game, so they always
    /// reach the same pair check, whichever card's handler saw the touch.
    /// </summary>
    public void Pick(OnClick card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (IsFirstSelected && IsSecondSelected)
        {
            return;
        }

        var audio = AudioManager.Of(Scene);
        if (FlipAudio is not null)
        {
            audio?.Play(FlipAudio);
        }

        card.TurnUp();
        Card.SetTouchable(card.SceneObject, false);
        if (IsFirstSelected)
        {
            SecondPick = card;
            IsSecondSelected = true;
        }
        else
        {
            FirstPick = card;
            IsFirstSelected = true;
        }

        card.SayLetter();
        if (ArrowActive)
        {
            ArrowGuide();
        }

        if (IsFirstSelected && IsSecondSelected)
        {
            ColliderSwitch(Off, null, null);
            StartRoutine(CheckMatching(SecondPick!.Transform, FirstPick!.Transform));
        }
    }

    /// <summary>Judges a pair: <paramref name="first"/> is the card picked second, <paramref name="second"/> the one picked first.</summary>
    public IEnumerator<Wait> CheckMatching(Transform first, Transform second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        var a = first.SceneObject;
        var b = second.SceneObject;
        if (string.Equals(Card.LabelText(a), Card.LabelText(b), StringComparison.Ordinal))
        {
            a.GetComponent<Animator>()?.SetTrigger(Card.SuccessTrigger);
            b.GetComponent<Animator>()?.SetTrigger(Card.SuccessTrigger);
            Card.Material(a)?.SetTexture(Card.CardFront, CorrectBox);
            Card.Material(b)?.SetTexture(Card.CardFront, CorrectBox);
            SayLetterOf(a);
            LetterProgress.Of(Scene).RecordWin(ScrambleRoot.ModeName, Card.LabelText(a));
            LevelManager.PlayThumbsUp();
            yield return Wait.ForSeconds(L.JudgeWait);

            IsFirstSelected = false;
            IsSecondSelected = false;
            CompletedPairs++;
            ColliderSwitch(On, first, second);
            if (WrongAnswers == 1)
            {
                WrongAnswers = 0;
            }
            else if (WrongAnswers >= 2)
            {
                ArrowGuide();
            }

            yield break;
        }

        // A wrong pair: the card picked second first finishes turning up, so the child sees the letter they picked
        // before anything says it was wrong.
        var firstCard = a.GetComponent<OnClick>();
        var secondCard = b.GetComponent<OnClick>();
        yield return Wait.ForSeconds(L.RevealSeconds);

        // The mark is a red frame with a cross on the light face (a shape, not colour alone) and the shake.
        MarkWrong(a);
        MarkWrong(b);
        if (FailAudio is not null)
        {
            AudioManager.Of(Scene)?.Play(FailAudio);
        }

        LevelManager.PlaySad();
        ShakeCamera();
        yield return Wait.ForSeconds(L.WrongMarkSeconds);

        firstCard?.TurnBack(L.TurnBackSeconds);
        secondCard?.TurnBack(L.TurnBackSeconds);
        var shrink = Scene.NewSequence().SetLink(SceneObject);
        if (firstCard is not null)
        {
            shrink.Append(firstCard.Shrink());
        }

        if (secondCard is not null)
        {
            shrink.Append(secondCard.Shrink());
        }

        IsFirstSelected = false;
        IsSecondSelected = false;
        WrongAnswers++;
        Card.Label(a)?.SceneObject.SetActive(false);
        Card.Label(b)?.SceneObject.SetActive(false);
        shrink.OnComplete(static m => ((LetterManager)m!).ArrowGuideSetUp(), this);
    }

    private void MarkWrong(SceneObject card)
    {
        if (WrongBox is not null)
        {
            Card.Material(card)?.SetTexture(Card.CardFront, WrongBox);
        }
    }

    /// <summary>The card shows the wrong-pick face now.</summary>
    public bool IsMarkedWrong(SceneObject card) =>
        WrongBox is not null && Card.Material(card)?.GetTexture(Card.CardFront) == WrongBox;

    /// <summary>Gives a card its plain face again (it lies face down, or turns up afresh).</summary>
    public void ClearMark(SceneObject card)
    {
        if (FrontBox is not null && IsMarkedWrong(card))
        {
            Card.Material(card)?.SetTexture(Card.CardFront, FrontBox);
        }
    }

    /// <summary>
    /// Says the card's letter by its texture's name on the voice path, <paramref name="delay"/> seconds from now.
    /// At a pair the letter is already on its way from the pick, timed to the card's face coming into view, so the
    /// ask here joins it instead of starting a second voice, and the cheer that follows waits for it.
    /// </summary>
    public void SayLetterOf(SceneObject card, float delay = 0f)
    {
        var audio = AudioManager.Of(Scene);
        if (SuccessAudio is null || audio is null || Card.Material(card)?.GetTexture(Card.LetterSprite) is not { } texture)
        {
            return;
        }

        audio.Say(audio.GetLetterByName(texture.Name), delay);
    }
}
