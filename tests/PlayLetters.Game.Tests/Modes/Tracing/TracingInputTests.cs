/*
 * Checks which touches may move a stroke forward and which may not. Each test picks a letter,
 * drives the finger with Down, Move and Up or with DragAlong, and then reads OldDistance, the best
 * progress along the stroke, and IsSelected, whether the handle is held. Where a touch must be
 * refused, several tests repeat the drag without the obstacle, so that the refusal cannot come
 * from a drag that would not have worked anyway.
 */
using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.Modes.Tracing;

public class TracingInputTests
{
    [Fact]
    public void A_touch_beside_the_handle_does_not_select_it_and_sliding_onto_it_does_with_progress_on_that_frame()
    {
        var play = new TracingPlay();
        play.Pick('L');
        var start = play.Handle;
        var beside = start + new Vector3(1.5f, 0f, 0f);
        play.Down(beside);
        play.Move(beside + new Vector3(0f, -0.5f, 0f));
        Assert.False(play.Input.IsSelected);
        Assert.Equal(0f, play.Input.OldDistance);

        // This point is on the stroke, 0.3 units from its start and within reach of the handle, so
        // a single move has to both select and advance.
        var onStroke = TracingPlay.Across(play.Path, 0.3f, 0f);
        play.Move(onStroke);
        Assert.True(play.Input.IsSelected);
        Assert.InRange(play.Input.OldDistance, 0.25f, 0.35f);

        // Off the handle onto empty space: the hold ends and progress stops.
        play.Move(onStroke + new Vector3(3f, 0f, 0f));
        Assert.False(play.Input.IsSelected);
        float best = play.Input.OldDistance;
        // The finger returns to the stroke 2 units ahead of the best point. Being on the path is
        // not enough: without touching the handle it neither selects nor advances.
        play.Move(TracingPlay.Across(play.Path, best + 2f, 0f));
        Assert.Equal(best, play.Input.OldDistance);
        Assert.False(play.Input.IsSelected);
    }

    [Fact]
    public void Moving_back_keeps_the_best_progress_and_the_handle_where_it_was()
    {
        var play = new TracingPlay();
        play.Pick('I');
        // Stops at 60 % of the stroke with the finger still down, so the moves below belong to the
        // same hold.
        var at = play.DragAlong(until: 0.6f);
        float best = play.Input.OldDistance;
        var handle = play.Handle;
        Assert.InRange(best, (play.Path.Length * 0.6f) - 0.1f, (play.Path.Length * 0.6f) + 0.1f);
        for (float d = play.Path.Length * 0.6f; d > 0.5f; d -= 0.1f)
        {
            play.Move(TracingPlay.Across(play.Path, d, 0f));
            // Compared exactly, at each step of the way back: progress may not slip even a little.
            Assert.Equal(best, play.Input.OldDistance);
        }

        Assert.True(Vector3.Distance(handle, play.Handle) < 0.01f, "the handle stays at the best point");
        _ = at;
    }

    [Fact]
    public void Lifting_the_finger_stops_the_drawing_sound_and_the_handle_carries_on_from_the_best_progress()
    {
        var play = new TracingPlay();
        play.Pick('I');
        var at = play.DragAlong(until: 0.5f);
        Assert.Contains(TracingRoot.DrawingSound, play.SoundsPlayed("play"));
        var drawing = play.Input.DrawingAudio!;
        Assert.True(drawing.IsPlaying);
        play.Up(at);
        Assert.False(drawing.IsPlaying);
        Assert.False(play.Input.IsSelected);
        float best = play.Input.OldDistance;

        // The handle waits at the best point and not at the start, so pressing it there takes up
        // the stroke again and restarts the same sound.
        play.Down(play.Handle);
        Assert.True(play.Input.IsSelected);
        Assert.True(drawing.IsPlaying);
        play.Move(TracingPlay.Across(play.Path, best + 0.2f, 0f));
        // The finger goes 0.2 units further, with 0.1 allowed either way; a restart from zero
        // would fall well below this range.
        Assert.InRange(play.Input.OldDistance, best + 0.1f, best + 0.3f);
    }

    [Fact]
    public void A_second_finger_is_ignored()
    {
        var play = new TracingPlay();
        play.Pick('I');
        var beside = play.Handle + new Vector3(2f, 0f, 0f);
        // Finger 0 is held 2 units beside the handle and never selects it. Finger 1 then presses
        // the handle and follows the stroke exactly, so only its being second can explain the lack
        // of progress.
        play.Game.Host.TouchDown(beside, 0);
        play.Game.Host.Step();
        play.Game.Host.TouchDown(play.Handle, 1);
        play.Game.Host.Step();
        for (float d = 0.1f; d < 2f; d += 0.1f)
        {
            play.Game.Host.TouchMove(TracingPlay.Across(play.Path, d, 0f), 1);
            play.Game.Host.Step();
        }

        Assert.Equal(0f, play.Input.OldDistance);
        Assert.False(play.Input.IsSelected);
    }

    [Fact]
    public void Nothing_traces_while_the_letter_grid_is_active()
    {
        var play = new TracingPlay();
        play.Pick('I');
        var grid = play.Input.LetterSelCanvas!;
        grid.SetActive(true);
        var at = play.DragAlong(until: 0.5f);
        Assert.Equal(0f, play.Input.OldDistance);
        Assert.DoesNotContain(TracingRoot.DrawingSound, play.SoundsPlayed("play"));
        play.Up(at);

        grid.SetActive(false);
        // The same drag now works, which shows that the active grid was what blocked the first
        // one.
        play.DragAlong(until: 0.5f);
        Assert.True(play.Input.OldDistance > 1f);
    }

    [Fact]
    public void A_touch_that_began_on_a_panel_over_the_letter_never_traces()
    {
        var play = new TracingPlay();
        play.Pick('I');
        // A panel over everything, as the pause panel is.
        var panel = UiFactory.Canvas(play.Scene, "PausePanel", 50);
        var cover = play.Scene.CreateObject("Cover", panel);
        UiFactory.Stretch(cover);
        // The image gives the stretched object something to be hit, so the touch lands on the
        // panel instead of the letter.
        cover.AddComponent(new UiImage());
        play.Game.Host.Step();
        var at = play.DragAlong(until: 0.8f);
        play.Up(at);
        Assert.Equal(0f, play.Input.OldDistance);
        Assert.Equal(0, play.Manager.CurrentStep);

        panel.Remove();
        play.Game.Host.Step();
        // With the panel gone a fresh touch traces, so the earlier one was refused because of
        // where it began.
        play.DragAlong(until: 0.5f);
        Assert.True(play.Input.OldDistance > 1f);
    }

    /// <summary>
    /// With 0 held frames the finger lifts straight after the press, as in a quick tap; with 6 it
    /// rests a little first.
    /// </summary>
    [Theory]
    [InlineData('i', 0)]
    [InlineData('i', 6)]
    [InlineData('j', 0)]
    [InlineData('j', 6)]
    public void A_tap_or_a_click_on_the_dot_finishes_it(char letter, int heldFrames)
    {
        var play = new TracingPlay();
        play.Pick(letter);
        play.TraceStroke();
        Assert.True(play.Game.Host.RunUntil(play.Ready, 30), $"step {play.Manager.CurrentStep}: {play.Input.OldDistance} of {play.Input.TotalDistance}, cum {play.Input.CumulativeLength}, target {play.Input.TargetVertex}/{play.Path.VertexCount}, handle {play.Handle}");
        Assert.Equal(1, play.Manager.CurrentStep);
        // The dot's path is shorter than the handle's radius, so a finger on the handle already
        // covers it and no drag should be needed.
        Assert.True(play.Path.Length < play.Input.HandleRadius);
        play.Down(play.Handle);
        play.Game.Host.Step(heldFrames);
        play.Up(play.Handle);
        play.Game.Host.Step();
        Assert.True(play.Manager.IsDone);
    }

    [Theory]
    [InlineData('o')]
    [InlineData('a')]
    [InlineData('d')]
    [InlineData('g')]
    [InlineData('q')]
    [InlineData('O')]
    [InlineData('Q')]
    public void A_finger_that_lands_toward_the_gap_of_a_round_letter_neither_completes_nor_skips_it(char letter)
    {
        var play = new TracingPlay();
        play.Pick(letter);
        var path = play.Path;
        var gapEnd = path.GetVertex(path.VertexCount - 1);
        // Guards the test itself: only if the end lies within the handle's reach of the start
        // could a touch there be mistaken for the finish.
        Assert.True(Vector3.Distance(gapEnd, path.GetVertex(0)) < play.Input.HandleRadius, "the stroke nearly closes");
        play.Down(play.Handle);
        play.Move(Vector3.Lerp(play.Handle, gapEnd, 0.5f));
        play.Move(gapEnd);
        // The three moves go halfway to the end, onto it, and past it by half the gap. With a gap
        // of 0.4 that is 0.2, 0.4 and 0.6 units from the start.
        play.Move(gapEnd + ((gapEnd - path.GetVertex(0)) * 0.5f));
        Assert.Equal(0, play.Manager.CurrentStep);
        // A little progress is allowed, since points near the start are close to the finger too; a
        // jump to the far end would be much larger.
        Assert.True(play.Input.OldDistance < 0.5f, $"progress jumped to {play.Input.OldDistance}");
    }

    [Fact]
    public void A_finger_just_left_of_the_start_of_e_does_not_jump_round_its_bowl()
    {
        var play = new TracingPlay();
        play.Pick('e');
        var start = play.Handle;
        play.Down(start);
        play.Move(start - new Vector3(0.15f, 0f, 0f));
        // Moves away from the stroke's first direction, toward the far side of the bowl, where a
        // nearest-point search could pick a much later part of the path.
        play.Move(start - new Vector3(0.3f, 0f, 0f));
        Assert.True(play.Input.OldDistance < 0.5f, $"progress jumped to {play.Input.OldDistance}");
        Assert.Equal(0, play.Manager.CurrentStep);
    }
}
