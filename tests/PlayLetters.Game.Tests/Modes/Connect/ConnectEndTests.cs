/*
 * Follows a Connect game to its end and beyond: the third pair, the end screen, a restart, going
 * back to the menu and playing without sound. ConnectPlay makes the drags and the win, and the
 * tests check the result through the trace of sounds, animations and wins, and through the objects
 * still alive. The trace is usually cleared just before the part under test, so that counts start
 * from there. Leaving and restarting are checked by name and tag, because rows, lines, sparks and
 * the pointer must all be gone.
 */
using PlayLetters.Game.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Connect;

public class ConnectEndTests
{
    [Fact]
    public void The_third_pair_says_its_letter_then_0_5_s_later_the_completion_sound_and_the_end_screen_and_one_win()
    {
        var play = new ConnectPlay();
        // Wins are counted only once SetVals is true, and the high threshold keeps the rating
        // prompt from opening over the end screen.
        play.Game.Model.SetVals = true;
        play.Game.Model.CountTorate = 100;
        var upper = play.Upper;
        for (int i = 0; i < 2; i++)
        {
            play.Drag(upper[i], play.PartnerOf(upper[i]));
            // The pair's letter and the cheer are over before the next pair.
            play.Host.StepSeconds(2f);
        }

        play.Scene.Trace.Clear();
        string first = ConnectPlay.LetterOf(upper[0]);
        play.Drag(upper[2], play.PartnerOf(upper[2]));
        // The letter is said at once with the pair, while the completion sound must not have been
        // played yet and the end screen is still hidden.
        Assert.Contains(ConnectPlay.LetterOf(upper[2]), play.SoundsPlayed("oneshot"));
        Assert.DoesNotContain(ConnectRoot.CompleteSound, play.SoundsPlayed());
        Assert.False(play.Manager.Restart.ActiveSelf);

        Assert.True(play.Host.RunUntil(() => play.SoundsPlayed("play").Contains(ConnectRoot.CompleteSound), 60));
        var letterAt = play.Scene.Trace.Events.First(e => e.Kind == "sound" && e.Get("how") == "oneshot").Time;
        var completeAt = play.Scene.Trace.Events.First(e => e.Kind == "sound" && e.Get("clip") == ConnectRoot.CompleteSound).Time;
        // Half a second is 30 frames at 60 a second. The range allows the sound to come one frame
        // late, at about 0.517 s.
        Assert.InRange(completeAt - letterAt, 0.49, 0.52);
        Assert.True(play.Manager.Restart.ActiveSelf);
        Assert.True(play.Manager.Confetti.ActiveSelf);
        Assert.False(play.Manager.PauseCanvas.ActiveSelf);
        Assert.Empty(play.Lines);
        Assert.Empty(play.Live("Balloon " + first));

        // Two more seconds would bring out a win that was reported twice or guides that cheered
        // again.
        play.Host.StepSeconds(2f);
        Assert.Single(play.Scene.Trace.Events, e => e.Kind == "win");
        Assert.Equal(1, play.Game.Model.WinCount);
        Assert.Equal(1, play.Count("MaleCongratsUI"));
        Assert.Equal(1, play.Count("FemaleCongratsUI"));
        Assert.Equal(0.7f, play.Manager.EndBackground.Color.A, 3);
    }

    [Fact]
    public void The_hint_loops_through_wrong_pairs_without_a_streak_goes_at_the_first_right_pair_and_never_returns()
    {
        var play = new ConnectPlay();
        var pointer = Assert.Single(play.Live("Hint Pointer"));
        var trail = pointer.GetComponent<TrailRenderer>()!;
        // The pointer's path runs from the first upper balloon to its partner; both places are
        // noted before the balloons drift.
        var start = play.Manager.UpperLayer!.GetChild(0).Transform.Position;
        var end = play.PartnerOf(play.Manager.UpperLayer.GetChild(0)).Transform.Position;

        float longest = 0f;
        bool backAtStart = false;
        bool reachedEnd = false;
        for (int frame = 0; frame < 60 * 16; frame++)
        {
            // Halfway through the 16 seconds a wrong pair is drawn, so the frames after it show
            // that the hint carries on.
            if (frame == 60 * 8)
            {
                play.Drag(play.Upper[0], play.Upper[1]);
            }

            play.Host.Step();
            for (int i = 1; i < trail.PointCount; i++)
            {
                // Keeps the longest distance between neighbouring trail points. If the trail were
                // not cut when the pointer jumps back to the start, the jump would show as one
                // long segment.
                longest = MathF.Max(longest, (trail.GetPoint(i).Position - trail.GetPoint(i - 1).Position).Length());
            }

            // The balloons drift a tenth of a unit around the places the pointer was given.
            reachedEnd |= (pointer.Transform.Position - end).Length() < 0.25f;
            // The first seven seconds are left out, since the pointer begins at the start and
            // would pass without having gone round.
            backAtStart |= frame > 60 * 7 && (pointer.Transform.Position - start).Length() < 0.25f;
        }

        Assert.True(backAtStart, $"the pointer never went round again: {pointer.Transform.Position} {start}");
        Assert.True(longest < 0.5f, $"a streak of {longest} across the screen");
        Assert.True(trail.PointCount > 2);
        Assert.True(reachedEnd, "the pointer never reached the partner");
        Assert.False(pointer.IsRemoved);

        var capital = play.Upper[2];
        play.Drag(capital, play.PartnerOf(capital));
        play.Host.Step();
        Assert.True(pointer.IsRemoved);
        Assert.False(play.Manager.DrawSequence.IsActive);
        // Nine seconds are longer than the seven after which the pointer was looked for at its
        // start again, so a loop still running would have shown itself.
        play.Host.StepSeconds(9f);
        Assert.Empty(play.Live("Hint Pointer"));
    }

    [Fact]
    public void Restart_starts_a_new_game_and_leaves_nothing_of_the_old_one()
    {
        var play = new ConnectPlay();
        // Both guides were on before the game was made, so both point at it.
        Assert.Equal(1, play.Count("MalePointingUI"));
        Assert.Equal(1, play.Count("FemalePointingUI"));
        play.Win();
        var old = play.Manager;
        play.Scene.Trace.Clear();
        // The old rows are kept here because play.Manager refers to the new game after the
        // restart.
        var oldRows = new[] { old.UpperLayer!, old.LowerLayer! };

        play.Game.Click(RestartConnect.RestartName);
        Assert.NotSame(old, play.Manager);
        Assert.All(oldRows, r => Assert.True(r.IsRemoved));
        Assert.Single(play.Live("Upper Row"));
        Assert.Single(play.Live("Lower Row"));
        Assert.Empty(play.Lines);
        Assert.Single(play.Live("Hint Pointer"));
        Assert.Single(play.Live(ConnectRoot.RootName));
        // Three pairs make six balloons, and all of them must be free to choose again.
        Assert.Equal(6, play.Balloons.Count(b => b.Tag == GameTags.Selectable));
        Assert.Equal(0, play.Manager.PairsCompleted);
        Assert.True(play.Game.LevelManager.MaleAnim.ActiveSelf);
        Assert.True(play.Game.LevelManager.FemaleAnim.ActiveSelf);
        Assert.Equal(1, play.Count("MaleIdleUI"));
        Assert.Equal(1, play.Count("MalePointingUI"));
        Assert.Equal(1, play.Count("FemalePointingUI"));
        Assert.False(play.Game.Menu.ActiveSelf);

        // The trace was cleared after the first win, so a single win event here shows that the new
        // game can be won and that the old one adds none.
        play.Win();
        Assert.Single(play.Scene.Trace.Events, e => e.Kind == "win");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_shows_the_menu_and_leaves_no_balloon_row_line_or_pointer(bool midGame)
    {
        var play = new ConnectPlay();
        if (midGame)
        {
            // A drag in progress and a joined pair: what the child left behind goes too.
            play.Drag(play.Upper[0], play.PartnerOf(play.Upper[0]));
            // The finger is still down when the mode is left, so a line and its spark are alive at
            // that moment.
            play.Host.TouchDown(ConnectPlay.Where(play.Upper[1]));
            play.Host.Step();
            play.Game.LevelManager.LeaveMode();
        }
        else
        {
            play.Win();
            play.Game.Click(RestartConnect.BackName);
            Assert.Equal(4, play.Game.LevelManager.CurrentLevel);
        }

        play.Host.Step();
        Assert.True(play.Game.Menu.ActiveSelf);
        Assert.False(play.Game.LevelManager.MaleAnim.ActiveSelf);
        Assert.False(play.Game.LevelManager.FemaleAnim.ActiveSelf);
        foreach (var name in new[] { "Upper Row", "Lower Row", "Line", "Spark", "Hint Pointer", ConnectRoot.RootName })
        {
            Assert.Empty(play.Live(name));
        }

        Assert.Equal(0, play.Game.LevelManager.ModeObjectCount);
        // A balloon is tagged as selectable or selected, so the sum of both counts covers free and
        // chosen ones alike.
        Assert.Equal(0, play.Scene.FindAllWithTag(GameTags.Selectable, []) + play.Scene.FindAllWithTag(GameTags.Selected, []));
    }

    [Fact]
    public void With_sound_off_the_game_is_silent_and_the_guides_still_react()
    {
        var play = new ConnectPlay(soundOn: false);
        play.Scene.Trace.Clear();
        play.Host.Tap(ConnectPlay.Where(play.Upper[0]));
        play.Drag(play.Upper[0], play.Upper[1]);
        // Half a second outlasts the 0.2 s wait after a wrong pair, so both balloons can be used
        // again for the win.
        play.Host.StepSeconds(0.5f);
        play.Win();

        Assert.Empty(play.SoundsPlayed());
        Assert.Equal(1, play.Count("MaleSadUI"));
        // One wrong pair gives one sad guide and the three right pairs give three thumbs up,
        // though no sound was played.
        Assert.Equal(3, play.Count("MaleThumbsUpUI"));
        Assert.Equal(1, play.Count("FemaleCongratsUI"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_letter_still_sounding_stops_when_the_game_restarts_or_is_left(bool restart)
    {
        var play = new ConnectPlay();
        var audio = AudioManager.Of(play.Scene)!;
        play.Host.TouchDown(ConnectPlay.Where(play.Upper[0]));
        play.Host.Step();
        play.Host.TouchUp(ConnectPlay.Where(play.Upper[0]));
        play.Host.Step();
        // Makes sure a letter is heard before the game is restarted or left; otherwise the silence
        // checked at the end would prove nothing.
        Assert.True(audio.LineIsSounding);

        if (restart)
        {
            play.Game.LevelManager.RestartMode();
        }
        else
        {
            play.Game.LevelManager.LeaveMode();
        }

        play.Host.Step();
        // IsSpeaking also covers lines that still wait, so neither the sounding letter nor one
        // queued behind it may remain.
        Assert.False(audio.IsSpeaking);
    }
}
