/*
 * Follows the audio calls of a FindLetter game to check which clips start, which voices still
 * sound and what is stopped when the child moves on. The tests reach a state through
 * FindLetterPlay, act on it, and then search the recorded calls by clip name. WordVoice links the
 * two by turning a spoken word into the voice that plays it.
 */
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

/// <summary>What a child hears: the letter again on asking, and no word of a game over the next screen.</summary>
public class FindLetterSpeechTests
{
    [Theory]
    [InlineData(FindLetterRoot.ContinueButton, ButtonPop.ContinueSound)]
    [InlineData(FindLetterRoot.BackButton, ButtonPop.BackSound)]
    public void A_word_still_spoken_when_the_child_moves_on_stops_and_the_click_is_heard(string button, string click)
    {
        var play = new FindLetterPlay(seed: 3);
        play.WaitForRise();
        play.Win();
        var word = play.Scene.Find("Word")!.GetComponent<WordPanel>()!;
        // Both conditions are needed: a play call for the word has to exist, and its voice has to
        // be sounding still, or the stop checked below would prove nothing.
        Assert.True(play.Game.Host.RunUntil(() => WordVoice(play, word.Word) is { } v && play.Game.Audio.IsPlaying(v), 300), "the word was never spoken");
        int voice = WordVoice(play, word.Word)!.Value;

        play.Game.ClickNow(button);

        Assert.False(play.Game.Audio.IsPlaying(voice), "the word goes on over the next screen");
        // The latest play of the click sound is the one made by this press, whatever was played
        // earlier.
        var pop = play.Game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == click);
        Assert.True(play.Game.Audio.IsPlaying(pop.Voice), "the button's own click was cut off");
    }

    [Fact]
    public void A_word_waiting_to_be_spoken_is_not_spoken_after_continue()
    {
        var play = new FindLetterPlay(seed: 3);
        play.WaitForRise();
        play.Tap(play.RightBalloon);
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.WordWasSaid, 120));

        // Read before Continue, which replaces the game that this panel belongs to.
        string word = play.Scene.Find("Word")!.GetComponent<WordPanel>()!.Word!;

        // Straight away, before the word's second of waiting is over.
        play.Manager.EndButtons![1].GetComponent<RestartMatch>()!.Continue();
        // Two seconds outlast the word's one-second wait, so a delayed play that had survived
        // Continue would show up in the calls.
        play.Game.Host.StepSeconds(2f);

        Assert.DoesNotContain(play.Game.Audio.Calls, c => c.Kind == "play" && c.Clip == word);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_header_says_the_letter_again_through_the_sound_switch(bool soundOn)
    {
        var play = new FindLetterPlay(upper: false, soundOn: soundOn);
        play.WaitForRise();
        // Calls made up to here are skipped below, so that a letter spoken earlier is not counted
        // as an answer to a tap.
        int before = play.Game.Audio.Calls.Count;

        play.Game.Click("Header");
        // The speaker on the header is part of it.
        var speaker = ScreenCheck.Rect(play.Scene, "Speaker").Center;
        // The speaker is pressed by raw touch at its centre, with one step for the press and one
        // for the release.
        play.Game.Host.Input.Down(0, speaker);
        play.Game.Host.Step();
        play.Game.Host.Input.Up(0, speaker);
        play.Game.Host.Step();

        var letters = play.Game.Audio.Calls.Skip(before).Where(c => c.Kind == "play" && c.Clip == play.Chosen.ToUpperInvariant()).ToList();
        // One play for the header and one for the speaker make two; with sound off neither reaches
        // the audio. Clips carry capital names, so the lowercase letter is raised before it is
        // compared.
        Assert.Equal(soundOn ? 2 : 0, letters.Count);
        Assert.DoesNotContain(play.Game.Audio.Calls.Skip(before), c => c.Clip == ButtonPop.ClickSound);
        Assert.False(play.Manager.IsDone);
    }

    [Fact]
    public void Behind_the_dimmed_end_screen_a_guide_takes_no_press()
    {
        var play = new FindLetterPlay();
        play.WaitForRise();
        play.Win();
        // Drops what was traced up to the win, leaving the tap below to account for what follows.
        play.Scene.Trace.Clear();
        var male = play.Game.LevelManager.MaleAnim.Transform.Position;

        play.Game.Host.Tap(new System.Numerics.Vector2(male.X, male.Y + 1f));
        play.Game.Host.Step(5);

        Assert.DoesNotContain(play.Game.Triggers(), t => t.EndsWith("PointingUI", StringComparison.Ordinal));
        Assert.True(play.Manager.IsDone);
    }

    /// <summary>
    /// Gives the voice of the word's latest play, or null if there is no word or no such call. The
    /// pattern on Kind also turns the empty result of LastOrDefault into null.
    /// </summary>
    private static int? WordVoice(FindLetterPlay play, string? word) =>
        word is null ? null : play.Game.Audio.Calls.LastOrDefault(c => c.Kind == "play" && c.Clip == word) is { Kind: "play" } c ? c.Voice : null;
}
