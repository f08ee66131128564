/*
 * Wins one game in each of five modes and checks that the fanfare and the music under it behave
 * alike. Win plays the chosen mode through its own helper and returns the fixture. The test then
 * lets the scene run until the music is back and examines the recorded audio calls afterwards.
 */
using PlayLetters.Game.Audio;
using PlayLetters.Game.Tests.Modes.Connect;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Modes.Scramble;
using PlayLetters.Game.Tests.Modes.Shoot;
using PlayLetters.Game.Tests.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

/// <summary>The win is heard the same in every mode: one fanfare at one level, over music held down.</summary>
public class WinSoundTests
{
    [Theory]
    [InlineData("Scramble")]
    [InlineData("FindLetter")]
    [InlineData("Shoot")]
    [InlineData("Connect")]
    [InlineData("Tracing")]
    public void Every_mode_wins_with_the_one_fanfare_at_the_one_level_over_music_at_least_10_dB_down(string mode)
    {
        var game = Win(mode);
        var audio = AudioManager.Of(game.Scene)!;
        // The voice of the latest music start identifies the music's own volume changes in the
        // call log.
        var music = game.Audio.Calls.Last(c => c.Kind == "play" && c.Clip == AudioContent.MusicName).Voice;

        Assert.True(game.Host.RunUntil(() => game.Audio.Calls.Any(c => c.Kind == "play" && c.Clip == AudioManager.WinSound), 180), "no fanfare at the win");
        var fanfare = Assert.Single(game.Audio.Calls, c => c.Kind == "play" && c.Clip == AudioManager.WinSound);
        Assert.Equal(AudioManager.WinVolume, fanfare.Volume);
        // Running on until the duck has ended means the log covers the whole fanfare before it is
        // examined below.
        Assert.True(game.Host.RunUntil(() => audio.MusicDuck >= -0.01f, 600), "the music never came back");

        // Down within a few frames of the fanfare's start and held until it has rung out.
        double end = fanfare.Time + StartSceneFixture.Content.Audio.SoundList.GetSoundByName(AudioManager.WinSound)!.Duration;
        for (double t = fanfare.Time + 0.1; t < end; t += 0.1)
        {
            // The level at time t is the one set by the latest play or volume call up to then,
            // since a volume holds until it is changed. For a fanfare that starts at 5.0 s, the
            // first sample looks for the latest call at or before 5.1 s.
            float heard = game.Audio.Calls.Last(c => c.Voice == music && c.Kind is "play" or "volume" && c.Time <= t).Volume;
            Assert.True(20f * MathF.Log10(AudioManager.MusicOnVolume / heard) >= 10f, $"the music plays at {heard} {t - fanfare.Time:0.0} s into the fanfare");
        }
    }

    /// <summary>
    /// Plays the named mode up to its win and hands back the fixture whose scene and audio log the
    /// test reads.
    /// </summary>
    private static StartSceneFixture Win(string mode)
    {
        switch (mode)
        {
            case "Scramble":
                var scramble = new ScramblePlay();
                scramble.Win();
                return scramble.Game;
            case "FindLetter":
                var find = new FindLetterPlay();
                // The letters must have risen before this mode can be won, so the wait comes
                // first.
                find.WaitForRise();
                find.Win();
                return find.Game;
            case "Shoot":
                var shoot = new ShootPlay();
                shoot.Win();
                return shoot.Game;
            case "Connect":
                var connect = new ConnectPlay();
                connect.Win();
                return connect.Game;
            // Tracing is the remaining case; a letter has to be picked before it can be traced.
            default:
                var tracing = new TracingPlay();
                tracing.Pick('B');
                tracing.TraceLetter();
                return tracing.Game;
        }
    }
}
