/*
 * Wins games through the FindLetterPlay and ScramblePlay drivers and inspects the sticker on the
 * end screen's Reveal. Whether a letter counts as new depends on LetterProgress, so a test that
 * needs an already met letter writes it to the Record before calling Win. The host is then stepped
 * to let the sticker come in before its picture, scale or place is checked.
 */
using PlayLetters.Engine.UI;
using PlayLetters.Game.Progress;
using PlayLetters.Game.StickerBook;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Modes.Scramble;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.StickerBook;

/// <summary>At a win, the end screen shows the sticker the game just earned, and none when the game earned none.</summary>
public class EarnedStickerTests
{
    private static UiRect Rect(UiGraphic g) => g.SceneObject.GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FindLetters_end_screen_shows_the_sticker_of_a_letter_won_the_first_time_and_none_for_one_met_before(bool metBefore)
    {
        var play = new FindLetterPlay(seed: 3);
        play.WaitForRise();
        string letter = play.Chosen.ToUpperInvariant();
        // The letter is known only once the game has chosen it, and the record must be there
        // before the win. It is entered under another mode, which shows that a letter met anywhere
        // is no longer new. Record indices start at 0 for A, so B is 1.
        if (metBefore)
        {
            LetterProgress.Of(play.Scene).Record.Add("Tracing", letter[0] - 'A', new DateOnly(2026, 12, 1));
        }

        play.Win();
        var sticker = play.Manager.End.Reveal.Sticker!;
        play.Game.Host.StepSeconds(0.1f);
        Assert.Equal(!metBefore, sticker.IsShown);
        if (metBefore)
        {
            return;
        }

        // About 2.6 seconds after the win the sticker has reached full size.
        play.Game.Host.StepSeconds(2.5f);
        Assert.Equal(letter, sticker.LetterImage.Sprite!.Name);
        Assert.NotNull(sticker.PictureImage.Sprite);
        Assert.Equal(1f, sticker.Face.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Scrambles_end_screen_shows_the_last_letter_the_game_met_for_the_first_time()
    {
        var play = new ScramblePlay(seed: 5);
        var progress = LetterProgress.Of(play.Scene);
        string first = ScramblePlay.LetterOf(play.Cards[0]).ToUpperInvariant();
        progress.Record.Add("Connect", first[0] - 'A', new DateOnly(2026, 12, 1));
        var earned = new List<int>();
        // Subscribed after the first card's letter is recorded and before the win, so the list
        // holds the new letters of this win in the order they were earned.
        progress.Won += (letter, isNew) =>
        {
            if (isNew)
            {
                earned.Add(letter);
            }
        };

        play.Win();
        play.Game.Host.StepSeconds(3f);

        var sticker = play.Manager.End.Reveal.Sticker!;
        // One letter of the word was already met, which leaves two to earn; the end screen has to
        // show the later one.
        Assert.Equal(2, earned.Count);
        Assert.DoesNotContain(first[0] - 'A', earned);
        Assert.True(sticker.IsShown);
        Assert.Equal(LetterRecord.LetterAt(earned[^1]).ToString(), sticker.LetterImage.Sprite!.Name);
    }

    [Theory]
    [MemberData(nameof(ScreenCheck.Sizes), MemberType = typeof(ScreenCheck))]
    public void The_sticker_just_earned_lies_inside_the_window_clear_of_the_word_card_and_the_end_buttons(int width, int height)
    {
        // The fixed seed keeps the letter and word the same at all window sizes, so only the
        // layout varies.
        var play = new FindLetterPlay(seed: 3, width: width, height: height);
        play.WaitForRise();
        play.Win();
        play.Game.Host.StepSeconds(3f);

        var end = play.Manager.End;
        var sticker = end.Reveal.Sticker!;
        var face = Rect(sticker.Face);
        ScreenCheck.Inside(play.Scene, face, "the sticker just earned");
        // The caption is measured by its ink, because a text's rectangle can be larger than the
        // letters drawn in it.
        var caption = ScreenCheck.Ink(sticker.Face.SceneObject.FindChild("Caption")!.GetComponent<UiText>()!);
        ScreenCheck.Inside(play.Scene, caption, "its caption");
        var card = play.Manager.Panel!.FindChild("Card")!.GetComponent<RectTransform>()!.ScreenRect;
        ScreenCheck.Apart(face, card, "the sticker and the word card");
        ScreenCheck.Apart(caption, card, "the sticker's caption and the word card");
        Assert.All(end.Buttons, b => ScreenCheck.Apart(face, b.SceneObject.GetComponent<RectTransform>()!.ScreenRect, "the sticker and " + b.SceneObject.Name));
    }
}
