/*
 * Plays Scramble to its end and checks what the win sets off, what Continue and Back leave behind,
 * and how an impossible number of pairs is refused. Most tests drive the game through ScramblePlay
 * and read the recorded trace, the guides' triggers and the model's counters. The refusal test
 * instead swaps the game mode in the level manager before the menu button is pressed. Roots finds
 * the objects tagged as a game's root, to show that one game or none is present.
 */
using PlayLetters.Game.Audio;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Scramble;

public class ScrambleEndTests
{
    [Fact]
    public void The_win_runs_once_per_game_then_continue_plays_again_and_back_returns_to_the_menu()
    {
        var play = new ScramblePlay();
        play.Game.Model.SetVals = true;
        play.Game.Model.CountTorate = 100;
        var firstManager = play.Manager;
        play.Win();
        // The extra two seconds give a repeated win time to show, so the counts of 1 below mean
        // once per game and not just once so far.
        play.Game.Host.StepSeconds(2f);

        Assert.All(play.Cards, c => Assert.False(c.ActiveInHierarchy));
        Assert.Equal(1, play.Count("win", "mode", ScrambleRoot.ModeName));
        Assert.Equal(1, play.Game.Model.WinCount);
        Assert.Equal(1, play.Game.Triggers().Count(t => t.EndsWith(":MaleCongratsUI", StringComparison.Ordinal)));
        Assert.Equal(1, play.Count("sound", "clip", ScrambleRoot.CompleteSound));
        Assert.True(play.Manager.Confetti.ActiveInHierarchy);
        Assert.False(play.Manager.PauseCanvas.ActiveInHierarchy);
        Assert.Equal(0.7f, play.Manager.EndBackground!.Color.A, 3);

        play.Game.Click(ScrambleRoot.ContinueButton);
        Assert.Equal(1, play.Game.LevelManager.CurrentLevel);
        Assert.NotSame(firstManager, play.Manager);
        // Six touchable cards make three pairs, a full new table after Continue.
        Assert.Equal(6, play.InPlay.Count(Card.IsTouchable));
        // A second root here would mean that the first game was not removed.
        Assert.Single(Roots(play));
        Assert.Contains(play.Game.Triggers(), t => t.EndsWith(":MaleIdleUI", StringComparison.Ordinal));

        play.Game.Host.StepSeconds(0.7f);
        play.Win();
        // The trace runs on across both games, so 2 means one win for each.
        Assert.Equal(2, play.Count("win", "mode", ScrambleRoot.ModeName));
        play.Game.Click(ScrambleRoot.BackButton);
        Assert.Equal(0, play.Game.LevelManager.CurrentLevel);
        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.Empty(Roots(play));
        Assert.False(play.Game.LevelManager.MaleAnim.ActiveSelf);
    }

    private static List<SceneObject> Roots(ScramblePlay play)
    {
        var roots = new List<SceneObject>();
        play.Scene.FindAllWithTag(GameTags.Element, roots);
        return roots;
    }

    [Fact]
    public void With_sound_off_the_mode_is_silent_and_the_guides_still_react()
    {
        var play = new ScramblePlay(soundOn: false);
        play.WrongPair();
        play.Win();
        play.Game.Host.StepSeconds(1f);

        // Music is let through by its source prefix; any other sound event fails the test.
        Assert.DoesNotContain(play.SoundsPlayed(), s => !s.StartsWith("Music Player:", StringComparison.Ordinal));
        var triggers = play.Game.Triggers();
        // The wrong pair and the win each have to leave their triggers even without sound. The
        // order in which they came is not checked.
        Assert.Contains(triggers, t => t.EndsWith(":MaleSadUI", StringComparison.Ordinal));
        Assert.Contains(triggers, t => t.EndsWith(":MaleThumbsUpUI", StringComparison.Ordinal));
        Assert.Contains(triggers, t => t.EndsWith(":FemaleCongratsUI", StringComparison.Ordinal));
    }

    [Fact]
    public void Speech_still_sounding_at_the_win_stops_on_back()
    {
        var play = new ScramblePlay();
        play.Win();
        // A letter is still sounding when a quick child presses "Back".
        play.Manager.SayLetterOf(play.Cards[0]);
        // Shows that speech really is sounding before Back, without which the check after it would
        // pass for nothing.
        Assert.True(AudioManager.Of(play.Scene)!.IsSpeaking);
        play.Game.Click(ScrambleRoot.BackButton);
        Assert.False(AudioManager.Of(play.Scene)!.IsSpeaking);
    }

    /// <summary>
    /// The table takes 1 to 3 pairs: 0 lies just below that range, 4 just above it, and -1 is
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void An_amount_the_table_cannot_lay_out_is_refused_with_a_clear_error_and_no_game_is_won(int amount)
    {
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f)).ExpectErrors();
        // Replaces the first mode before the menu click, keeping its context, so that the click
        // starts a root with the amount under test.
        game.LevelManager.GameModes[0] = new GameMode(game.LevelManager.GameModes[0].Context, new ScrambleRoot(game.LevelManager.GameModes[0].Context, amount));
        var errors = new List<string>();
        // Subscribed before the click, so that an error raised while the game is being built is
        // caught.
        game.Scene.Errors.Reported += e => errors.Add(e.Message);
        game.Click(ScrambleRoot.ModeName);
        game.Host.StepSeconds(2f);

        // One message has to name both the allowed range and the refused number, such as "not 4".
        Assert.Contains(errors, m => m.Contains("1 to 3 pairs", StringComparison.Ordinal) && m.Contains($"not {amount}", StringComparison.Ordinal));
        var found = new List<SceneObject>();
        // FindAllWithTag returns the number found, so 0 means that no card was laid out.
        Assert.Equal(0, game.Scene.FindAllWithTag(GameTags.Selectable, found));
        Assert.DoesNotContain(game.Scene.Trace.Events, e => e.Kind == "win");
        // The button may be missing or just inactive; a missing one counts as not shown.
        Assert.False(game.Scene.Find(ScrambleRoot.ContinueButton)?.ActiveInHierarchy ?? false);
    }
}
