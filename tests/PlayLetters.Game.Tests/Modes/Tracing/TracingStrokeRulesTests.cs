/*
 * Checks the rules a stroke keeps while it is traced: where the handle rests, when a stroke
 * completes, how the guide arrow is timed and what a resize does to progress. Tests start from a
 * TracingPlay on the real start scene, then load a custom letter with known geometry or pick a
 * real one. Touches go through Down, Move and Up, which step a frame themselves, so an assertion
 * right after a move sees that frame's result.
 */
using System.Numerics;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Tracing;

public class TracingStrokeRulesTests
{
    [Fact]
    public void On_a_five_vertex_stroke_the_handle_rests_on_vertices_1_and_3_and_the_full_length_completes_on_that_frame()
    {
        var play = new TracingPlay();
        // The first stroke is 0.8 long with points 0.2 apart, so it has 0.8 / 0.2 + 1 = 5
        // vertices. The second stroke gives CurrentStep somewhere to go when the first completes.
        CustomLetter.Start(play, CustomLetter.Of((new(-0.4f, 0f), new(0.4f, 0f), 0.2f), (new(0f, 1f), new(0f, 3f), 0.1f)));
        var path = play.Path;
        Assert.Equal(5, path.VertexCount);
        var rests = new HashSet<int>();
        play.Down(play.Handle);
        for (float x = -0.35f; x < 0.4f; x += 0.05f)
        {
            play.Move(new Vector3(x, 0f, 0f));
            Assert.Equal(0, play.Manager.CurrentStep);
            // A handle standing between vertices adds -1 to the set, so the final comparison with
            // 1 and 3 also proves that it never stopped off a vertex.
            rests.Add(Vertex(path, play.Handle));
        }

        Assert.True(play.Input.OldDistance < path.Length);
        // This one move to the end of the stroke must raise CurrentStep in its own frame, with no
        // lift of the finger.
        play.Move(new Vector3(0.4f, 0f, 0f));
        Assert.Equal(1, play.Manager.CurrentStep);
        Assert.Equal([1, 3], rests.Order());
    }

    [Fact]
    public void The_handle_of_a_one_stroke_letter_goes_back_to_its_start_when_the_stroke_is_done()
    {
        var play = new TracingPlay();
        CustomLetter.Start(play, CustomLetter.Of((new(-1f, 0f), new(1f, 0f), 0.1f)));
        // Read before tracing, because the path is compared with the handle only after the letter
        // is done.
        var start = play.Path.GetVertex(0);
        play.TraceStroke();
        Assert.True(play.Manager.IsDone);
        Assert.True(Vector3.Distance(start, play.Handle) < 1e-4f);
    }

    [Fact]
    public void On_a_two_vertex_stroke_the_handle_rides_with_the_finger_from_the_first_held_frame()
    {
        var play = new TracingPlay();
        // A spacing of 10 on a stroke 2 long leaves just its two end points. The first stroke is
        // 0.1 long, short enough for a touch on its start to finish it.
        CustomLetter.Start(play, CustomLetter.Of((new(-1f, 0f), new(-0.9f, 0f), 0.1f), (new(-1f, 1f), new(1f, 1f), 10f)));
        play.Down(play.Handle);
        play.Up(play.Handle);
        play.Settle();
        Assert.Equal(2, play.Path.VertexCount);
        play.Down(play.Handle);
        for (float x = -0.8f; x <= 0.5f; x += 0.1f)
        {
            // The finger runs 0.1 above the stroke, so the handle must follow its x while staying
            // on the line at y = 1.
            play.Move(new Vector3(x, 1.1f, 0f));
            Assert.InRange(play.Handle.X, x - 0.01f, x + 0.01f);
            Assert.Equal(1f, play.Handle.Y, 3);
        }
    }

    [Fact]
    public void The_guide_arrow_on_a_five_unit_stroke_at_speed_two_arrives_rests_three_seconds_and_waits_three_at_the_start()
    {
        var play = new TracingPlay();
        CustomLetter.Start(play, CustomLetter.Of((new(0f, 2.5f), new(0f, -2.5f), 0.1f)));
        var arrow = play.Manager.CurrentGuide!.GetComponent<DottedArrowTranslate>()!;
        Assert.Equal(5f, play.Path.Length, 3);
        // Two frames of 1/60 s are taken off to reach the moment the arrow started. At speed 2 it
        // needs 4.9 / 2 = 2.45 s to the threshold below, the middle of the accepted range.
        double born = play.Scene.Time.TotalTime - (2 * (1 / 60.0));
        Assert.True(play.Game.Host.RunUntil(() => arrow.DstTravelled >= 4.9f, 400));
        Assert.InRange(play.Scene.Time.TotalTime - born, 2.38, 2.52);
        Assert.True(Vector3.Distance(arrow.Transform.Right, -Vector3.UnitY) < 1e-3f, "it points the way the stroke goes");
        double arrived = play.Scene.Time.TotalTime;
        var end = arrow.Transform.Position;

        Assert.True(play.Game.Host.RunUntil(() => arrow.IsHeldAtStart, 400));
        Assert.InRange(play.Scene.Time.TotalTime - arrived, 2.95, 3.1);
        // The position was taken at 4.9 or more of 5 units, so it may be about 0.1 short of the
        // last vertex.
        Assert.True(Vector3.Distance(end, play.Path.GetVertex(play.Path.VertexCount - 1)) < 0.11f);
        double back = play.Scene.Time.TotalTime;
        Assert.True(Vector3.Distance(arrow.Transform.Position, play.Path.GetVertex(0)) < 1e-4f);
        Assert.True(arrow.Trail!.PointCount <= 1, "the trail starts afresh at the start");

        Assert.True(play.Game.Host.RunUntil(() => !arrow.IsHeldAtStart, 400));
        Assert.InRange(play.Scene.Time.TotalTime - back, 2.95, 3.1);
        // Thirty frames are half a second, which at speed 2 is one unit of travel.
        play.Game.Host.Step(30);
        Assert.InRange(arrow.DstTravelled, 0.9f, 1.1f);
    }

    [Fact]
    public void A_window_turned_to_portrait_mid_stroke_refits_the_letter_and_the_stroke_keeps_its_share_of_progress()
    {
        var play = new TracingPlay();
        play.Pick('B');
        play.DragAlong(until: 0.5f);
        // Progress is kept as a share because the refit changes the length: half of a long stroke
        // must become half of the shorter one, not the same distance.
        float share = play.Input.OldDistance / play.Input.TotalDistance;
        play.Game.Host.TouchUp(play.Handle);
        play.Scene.ScreenWidth = 720;
        play.Scene.ScreenHeight = 1280;
        play.Game.Host.Step(2);
        // Fetched again after the resize, since the checks and the drag below need the refitted
        // points and length.
        var path = play.Path;
        Assert.True(path.Length < 4.9f, "the letter is smaller in portrait");
        Assert.Equal(path.Length, play.Input.TotalDistance, 3);
        Assert.Equal(share, play.Input.OldDistance / play.Input.TotalDistance, 2);

        play.Down(play.Handle);
        // The distance runs up to 0.3 beyond the end while the point is clamped to it, which gives
        // the stroke a few frames at its last vertex to complete.
        for (float d = play.Input.OldDistance; d <= path.Length + 0.3f && play.Manager.CurrentStep == 0; d += 0.06f)
        {
            play.Move(TracingPlay.Across(path, MathF.Min(d, path.Length), 0f));
        }

        Assert.Equal(1, play.Manager.CurrentStep);
    }

    [Fact]
    public void The_swinging_arrow_by_Continue_starts_anew_each_time_the_end_panel_shows_with_one_swing_at_a_time()
    {
        var play = new TracingPlay();
        play.Pick('l');
        play.TraceLetter();
        var swing = play.Scene.Find("SwingArrow")!.GetComponent<ArrowTween>()!;
        // Held on to so that the old swing can be checked after the panel is hidden and shown
        // again, when swing.Sequence is a new one.
        var first = swing.Sequence;
        Assert.True(first.IsPlaying);
        play.Manager.EndCanvas.SetActive(false);
        Assert.False(first.IsActive);
        play.Manager.EndCanvas.SetActive(true);
        Assert.False(first.IsActive);
        Assert.True(swing.Sequence.IsPlaying);
        play.Game.Host.StepSeconds(1f);
        float x = swing.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X;
        Assert.InRange(x, TracingLayout.SwingNear - 0.01f, TracingLayout.SwingFar + 0.01f);
    }

    /// <summary>
    /// Index of the vertex within 0.001 of the point, or -1 when the point lies on none of them.
    /// </summary>
    private static int Vertex(PlayLetters.Engine.Paths.VertexPath path, Vector3 at)
    {
        for (int k = 0; k < path.VertexCount; k++)
        {
            if (Vector3.Distance(path.GetVertex(k), at) < 1e-3f)
            {
                return k;
            }
        }

        return -1;
    }
}
