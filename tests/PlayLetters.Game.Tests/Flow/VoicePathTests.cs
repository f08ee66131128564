/*
 * Runs the game's start scene in a simulated host and checks when speech starts, what is dropped
 * and how far the music gives way under it. The tests ask for lines through AudioManager directly,
 * by tapping in Scramble and Connect, or by letting the demo bot play. Each then steps the scene
 * until speech has ended or the awaited state is reached. What was said is read back from the
 * fixture's list of spoken clips, while a SpeechWatch keeps the highest number of voices heard
 * together.
 */
using PlayLetters.Game.Audio;
using PlayLetters.Game.Demo;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Modes.Connect;
using PlayLetters.Game.Tests.Modes.Scramble;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

/// <summary>One voice at a time: lines asked for together are said one after the other, by the voice path's rules.</summary>
public class VoicePathTests
{
    /// <summary>
    /// Each ask is "seconds:kind:clip[:delay]", kind "say" (a letter or a word) or "line" (a guide's line); the
    /// lines heard are listed in the order they started.
    /// </summary>
    [Theory]
    [InlineData("0:say:B 0:say:Apple", "B Apple")]
    [InlineData("0:say:Xylophone 0.1:line:Sad 0.2:line:Yay", "Xylophone Yay")]
    [InlineData("0:say:B:0.35 0.3:say:B 0.3:line:Yay", "B Yay")]
    [InlineData("0:say:Apple:0.5 0:line:Yay", "Apple Yay")]
    [InlineData("0:line:Sad 0.1:say:B 0.5:say:B", "Sad B")]
    public void Lines_asked_for_together_are_said_one_after_the_other(string asks, string heard)
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var audio = AudioManager.Of(game.Scene)!;
        var watch = new SpeechWatch(game);
        double start = game.Scene.Time.TotalTime;
        // Each ask becomes an array such as ["0", "say", "B", "0.35"]. The asks must be written in
        // time order, because the loop below looks at the front of the queue and a later entry
        // cannot overtake it.
        var pending = new Queue<string[]>(asks.Split(' ').Select(a => a.Split(':')));
        // Both conditions are needed: pending asks keep the loop going through silence between
        // them, and IsSpeaking keeps it going after the last ask. In the case "0:say:Apple:0.5
        // 0:line:Yay" the queue is empty in the first frame, so IsSpeaking must also cover a line
        // that has not started yet.
        while (pending.Count > 0 || audio.IsSpeaking)
        {
            // The inner loop hands over all asks due in this frame, so two asks with the same time
            // arrive without a step between them. The small tolerance keeps rounding in the summed
            // frame times from pushing an ask one frame later.
            while (pending.TryPeek(out var ask) && game.Scene.Time.TotalTime - start >= float.Parse(ask[0], System.Globalization.CultureInfo.InvariantCulture) - 1e-6)
            {
                pending.Dequeue();
                // The name is tried as a letter, then as a word, then as a guide's line. First
                // throws on a name found nowhere, so a misspelt case fails here instead of passing
                // in silence.
                var clip = audio.GetLetterByName(ask[2]) ?? audio.GetWordByName(ask[2]) ?? StartSceneFixture.Content.Audio.VoiceLines.First(l => l?.Name == ask[2]);
                if (ask[1] == "line")
                {
                    audio.SayGuideLine(clip);
                }
                else
                {
                    audio.Say(clip, ask.Length > 3 ? float.Parse(ask[3], System.Globalization.CultureInfo.InvariantCulture) : 0f);
                }
            }

            // Listening comes after this frame's asks and before the step, so a clip that starts
            // at once is sampled in the frame it was asked for.
            watch.Listen();
            // The limit is in scene time and stops the test from looping forever if speech never
            // ends.
            Assert.True(game.Scene.Time.TotalTime - start < 10.0, "the voice path never fell quiet");
            game.Host.Step();
        }

        // The expected text also shows what is left out. With "Xylophone, Sad, Yay" the waiting
        // Sad gives way to the newer guide's line, and with "Sad, B, B" the letter asked for again
        // while it waits is said once.
        Assert.Equal(heard, string.Join(' ', game.Spoken()));
        Assert.True(watch.MostAtOnce <= 1, "two voices at once: " + watch.Worst);
    }

    /// <summary>
    /// Fills the voice path with words until a letter behind them exceeds its longest wait, then
    /// checks separately that StopSpeech empties what is left.
    /// </summary>
    [Fact]
    public void A_line_that_waited_too_long_is_dropped_and_stop_ends_every_waiting_line()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        var audio = AudioManager.Of(game.Scene)!;
        // Long words ahead of a letter until the letter could only start after its longest wait.
        var words = audio.SoundList.WordClips.OrderByDescending(c => c.Duration).ToList();
        float ahead = 0f;
        var asked = new List<string>();
        // The sum adds each word's length and the gap after it, which is the time at which the
        // next line could start. The loop ends once that time is more than 0.2 s past the limit,
        // so small timing differences cannot let the letter in. Taking the longest words first
        // keeps the number of words low.
        for (int i = 0; ahead <= AudioManager.MaxLineWait + 0.2f; i++)
        {
            audio.Say(words[i]);
            asked.Add(words[i].Name);
            ahead += words[i].Duration + AudioManager.LineGap;
        }

        audio.PlayLetter("B");
        Assert.True(game.Host.RunUntil(() => !audio.IsSpeaking, 600));
        // The letter B is missing from the expected list because it was dropped while waiting, and
        // the words come in the order asked.
        Assert.Equal(asked, game.Spoken());

        audio.PlayWord("Apple");
        audio.PlayLetter("B");
        audio.StopSpeech();
        // Two seconds give a B that had survived the stop time to start, which would show up in
        // the list below. Apple is still expected there because it had started before the stop.
        game.Host.StepSeconds(2f);
        Assert.False(audio.IsSpeaking);
        Assert.Equal([.. asked, "Apple"], game.Spoken());
    }

    [Fact]
    public void At_a_scramble_pair_the_letter_is_said_as_the_face_shows_and_the_cheer_follows_it()
    {
        var play = new ScramblePlay();
        var watch = new SpeechWatch(play.Game);
        var first = play.Cards[0];
        play.Tap(first);
        Assert.True(watch.RunUntil(() => !AudioManager.Of(play.Scene)!.IsSpeaking, 300));
        // The first card's letter is over by now, so this count separates it from what the second
        // tap causes.
        int before = play.Game.Spoken().Count;

        play.Tap(play.PartnerOf(first));
        double tapped = play.Scene.Time.TotalTime;
        Assert.True(watch.RunUntil(() => play.Game.Spoken().Count - before == 2 && !AudioManager.Of(play.Scene)!.IsSpeaking, 300));

        Assert.Equal([ScramblePlay.LetterOf(first), "Yay"], play.Game.Spoken().Skip(before));
        // The last play of this clip is taken because tapping the first card had already said the
        // same letter.
        var letter = play.Game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == ScramblePlay.LetterOf(first));
        // The allowance of 0.02 s is a little more than one frame at 60 frames a second.
        Assert.True(letter.Time - tapped >= PlayLetters.Game.Modes.Scramble.ScrambleLayout.SayLetterAfter - 0.02, "the letter came before the card's face");
        Assert.Equal(1, watch.MostAtOnce);
    }

    /// <summary>The letter of a pick, in the two modes that once said it on their own players.</summary>
    [Theory]
    [InlineData("Scramble")]
    [InlineData("Connect")]
    public void A_letter_said_in_the_game_ducks_the_music_at_least_10_dB_and_the_music_comes_back(string mode)
    {
        StartSceneFixture game;
        string letter;
        if (mode == "Scramble")
        {
            var play = new ScramblePlay();
            var card = play.Cards[0];
            letter = ScramblePlay.LetterOf(card);
            play.Tap(card);
            game = play.Game;
        }
        else
        {
            var play = new ConnectPlay();
            var balloon = play.Upper[1];
            // Clip names of letters are capitals, so the balloon's letter is raised to match
            // whichever case it shows.
            letter = ConnectPlay.LetterOf(balloon).ToUpperInvariant();
            play.Host.Tap(ConnectPlay.Where(balloon));
            game = play.Game;
        }

        var audio = AudioManager.Of(game.Scene)!;
        var music = game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == AudioContent.MusicName).Voice;
        Assert.True(game.Host.RunUntil(() => game.IsSaying(letter), 60), "the letter was not said");
        // The music needs a moment to come down before it is measured. The letter must still be
        // sounding afterwards, or the level would say nothing about ducking.
        game.Host.StepSeconds(0.12f);
        Assert.True(game.IsSaying(letter));
        Assert.True(audio.MusicDuck <= -10f, $"the music is down only {audio.MusicDuck:0.0} dB under the letter");
        float heard = game.Audio.VolumeOf(music)!.Value;
        // A drop of 10 dB means the music plays at no more than about 0.316 of its normal volume;
        // at 0.3 of it the formula gives about 10.5 dB. This checks the volume that reached the
        // player, while the line above checks the duck AudioManager reports.
        Assert.True(20f * MathF.Log10(AudioManager.MusicOnVolume / heard) >= 10f, $"the music plays at {heard} under the letter");

        Assert.True(game.Host.RunUntil(() => audio.MusicDuck >= -0.01f, 300), "the music never came back");
        Assert.Equal(AudioManager.MusicOnVolume, game.Audio.VolumeOf(music)!.Value, 3);
    }

    [Fact]
    public void Over_the_whole_demo_no_two_spoken_clips_sound_at_once()
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        using var output = new StringWriter();
        var bot = new DemoBot(output);
        game.Scene.InputSource = bot;
        var watch = new SpeechWatch(game);

        Assert.True(watch.RunUntil(() => bot.IsFinished, 60 * 60 * 5), "the demo did not finish");
        Assert.Null(bot.Failure);
        // Without a fair number of spoken clips, the check for overlaps would prove little.
        Assert.True(game.Spoken().Count > 20, "the demo hardly spoke");
        Assert.True(watch.MostAtOnce == 1, $"{watch.OverlapSeconds:0.00} s of speech over speech; worst {watch.Worst}");
    }
}
