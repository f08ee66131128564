/*
 * Drags fingers between Connect's balloons and checks what each drag leaves behind. A touch on a
 * balloon starts a line with a spark at the finger and switches that balloon's collider off;
 * letting go either joins two balloons or clears the drag. The tests step the host after each
 * touch so that the scene takes it in, then look at live lines, colliders, tags and the trace. The
 * counts of sad and thumbs-up animations serve as the sign that a pair was judged.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Connect;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which suits the class's
/// allocation measurement.
/// </summary>
[Collection(AllocationCollection.Name)]
public class ConnectDragTests
{
    /// <summary>Between the rows, clear of every balloon.</summary>
    private static readonly Vector2 Empty = new(-8f, 0f);

    [Fact]
    public void The_line_and_spark_follow_the_finger_and_a_release_over_empty_screen_removes_both_at_once()
    {
        var play = new ConnectPlay();
        var balloon = play.Lower[0];
        var start = balloon.Transform.Position;
        play.Host.TouchDown(ConnectPlay.Where(balloon));
        play.Host.Step();
        play.Host.TouchMove(new Vector2(-6f, 1f));
        play.Host.Step();

        var line = Assert.Single(play.Lines);
        var rend = line.GetComponent<LineRenderer>()!;
        // The line's start must be the balloon's exact position, while the finger's end has passed
        // through screen coordinates and is compared with a small tolerance.
        Assert.Equal(start, rend.GetPosition(0));
        Assert.Equal(new Vector3(-6f, 1f, 0f), rend.GetPosition(1), new VectorClose());
        var spark = Assert.Single(play.Live("Spark"));
        Assert.Same(line, spark.Parent);
        Assert.Equal(new Vector3(-6f, 1f, 0f), spark.Transform.Position, new VectorClose());
        // Drawn under the letters: over the balloon it starts on, or one it passes, it never hides a letter.
        int sparkOrder = spark.GetComponent<SpriteRenderer>()!.SortingOrder;
        Assert.All(play.Balloons, b => Assert.True(sparkOrder < b.GetChild(0).GetComponent<SpriteRenderer>()!.SortingOrder, $"the spark at {sparkOrder} covers {ConnectPlay.LetterOf(b)}"));
        // The balloon being dragged from has its collider off, and the check after the release
        // shows that it is switched on again.
        Assert.False(ConnectPlay.ColliderOn(balloon));

        play.Host.TouchUp(Empty);
        play.Host.Step();
        Assert.Empty(play.Lines);
        Assert.Empty(play.Live("Spark"));
        Assert.True(ConnectPlay.ColliderOn(balloon));

        // At once a new drag from the same balloon.
        play.Drag(balloon, play.PartnerOf(balloon));
        // White is the colour these tests take as the sign of an accepted pair, so this shows that
        // the new drag was joined.
        Assert.Equal(Color.White, balloon.GetComponent<SpriteRenderer>()!.Color);
    }

    [Theory]
    [InlineData("release")]
    [InlineData("cancel")]
    [InlineData("switched off")]
    public void A_drag_that_ends_without_a_second_balloon_leaves_nothing_and_judges_nothing(string ending)
    {
        var play = new ConnectPlay();
        var balloon = play.Upper[0];
        play.Host.TouchDown(ConnectPlay.Where(balloon));
        play.Host.Step();
        play.Host.TouchMove(Empty);
        play.Host.Step();
        // Clearing the trace here means the counts at the end cover what happens from the ending
        // of the drag onwards.
        play.Scene.Trace.Clear();
        switch (ending)
        {
            case "release":
                play.Host.TouchUp(Empty);
                break;
            case "cancel":
                play.Host.Input.Cancel(0);
                break;
            default:
                // Switching the component off on all balloons takes away the handler in the middle
                // of a drag, with the finger still down.
                foreach (var b in play.Balloons)
                {
                    b.GetComponent<OnClickConnect>()!.Enabled = false;
                }

                break;
        }

        play.Host.Step();
        Assert.Empty(play.Lines);
        Assert.Empty(play.Live("Spark"));
        Assert.True(ConnectPlay.ColliderOn(balloon));
        Assert.Null(play.Manager.ActiveDrag);

        // Whatever comes next, the old drag judges nothing.
        foreach (var b in play.Balloons)
        {
            b.GetComponent<OnClickConnect>()!.Enabled = true;
        }

        // When the components were switched off, the finger was never lifted, so it is lifted now.
        // The tap on the partner that follows would complete the pair if the old drag were still
        // remembered.
        play.Host.Input.Up(0, Vector2.Zero);
        play.Host.Tap(ConnectPlay.Where(play.PartnerOf(balloon)));
        play.Host.StepSeconds(0.6f);
        Assert.Empty(play.Lines);
        Assert.Equal(0, play.Manager.PairsCompleted);
        Assert.Equal(0, play.Count("MaleSadUI") + play.Count("MaleThumbsUpUI"));
    }

    [Fact]
    public void A_drag_from_empty_screen_onto_a_balloon_does_nothing()
    {
        var play = new ConnectPlay();
        play.Scene.Trace.Clear();
        play.Drag(play.Upper[0], Empty);
        // The first drag leaves its balloon without a partner, and this one ends on that very
        // partner. A first choice that was remembered would therefore join them here.
        play.Host.Drag(Empty, ConnectPlay.Where(play.PartnerOf(play.Upper[0])));
        play.Host.StepSeconds(0.6f);
        Assert.Empty(play.Lines);
        Assert.All(play.Balloons, b => Assert.Equal(GameTags.Selectable, b.Tag));
        Assert.Equal(0, play.Count("MaleSadUI") + play.Count("MaleThumbsUpUI"));
    }

    [Fact]
    public void A_tap_on_a_balloon_says_its_letter_and_judges_nothing()
    {
        var play = new ConnectPlay();
        var balloon = play.Lower[2];
        play.Scene.Trace.Clear();
        play.Host.Tap(ConnectPlay.Where(balloon));
        play.Host.StepSeconds(0.6f);
        // The balloon is in the lower row, yet the clip is the one named by the capital letter.
        Assert.Equal([ConnectPlay.LetterOf(balloon).ToUpperInvariant()], play.SoundsPlayed("oneshot"));
        Assert.Empty(play.Lines);
        Assert.True(ConnectPlay.ColliderOn(balloon));
        Assert.Equal(0, play.Count("MaleSadUI") + play.Count("MaleThumbsUpUI"));
    }

    [Fact]
    public void Balloons_of_a_right_pair_can_no_longer_start_or_end_a_drag()
    {
        var play = new ConnectPlay();
        var capital = play.Upper[0];
        var small = play.PartnerOf(capital);
        play.Drag(capital, small);
        play.Host.StepSeconds(0.6f);
        play.Scene.Trace.Clear();

        // The first drag tries to start on a joined balloon and the second tries to end on one.
        // The single line that remains is the one of the right pair.
        play.Drag(small, play.Upper[1]);
        play.Drag(play.Upper[1], capital);
        play.Host.StepSeconds(0.6f);
        Assert.Single(play.Lines);
        Assert.Equal(1, play.Manager.PairsCompleted);
        Assert.Equal(0, play.Count("MaleSadUI") + play.Count("MaleThumbsUpUI"));
        // The unjoined balloon must be usable again after its drag ended on a joined one.
        Assert.True(ConnectPlay.ColliderOn(play.Upper[1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_begun_during_a_wrong_pairs_wait_counts_like_any_other_and_the_wait_does_not_clear_it(bool onPartner)
    {
        var play = new ConnectPlay();
        var first = play.Upper[0];
        var second = play.Upper[1];
        var partner = play.PartnerOf(second);
        play.Drag(first, second);

        // Within the 0.2 s the second balloon alone can start a drag; the wait ends while it is drawn.
        play.Host.TouchDown(ConnectPlay.Where(second));
        play.Host.Step();
        // Twenty steps at 60 a second take about 0.33 s, so the 0.2 s wait is sure to end while
        // the line is still being drawn.
        for (int i = 1; i <= 20; i++)
        {
            play.Host.TouchMove(Vector2.Lerp(ConnectPlay.Where(second), onPartner ? ConnectPlay.Where(partner) : Empty, i / 20f));
            play.Host.Step();
        }

        // The wrong pair's line is gone and the new one is left, still with its first balloon
        // chosen and that balloon's collider off.
        Assert.Single(play.Lines);
        Assert.True(play.Manager.IsFirstSelected);
        Assert.False(ConnectPlay.ColliderOn(second));
        play.Host.TouchUp(onPartner ? ConnectPlay.Where(partner) : Empty);
        play.Host.Step();

        if (onPartner)
        {
            var rend = Assert.Single(play.Lines).GetComponent<LineRenderer>()!;
            Assert.Equal(second.Transform.Position, rend.GetPosition(0));
            Assert.Equal(partner.Transform.Position, rend.GetPosition(1));
            Assert.Equal(Color.White, partner.GetComponent<SpriteRenderer>()!.Color);
        }
        else
        {
            Assert.Empty(play.Lines);
        }

        // The next touch-down judges nothing.
        play.Host.StepSeconds(0.6f);
        play.Scene.Trace.Clear();
        // This finger stays down, so its own line is among those counted at the end: two with the
        // joined pair, or one when the drag was let go over empty screen.
        play.Host.TouchDown(ConnectPlay.Where(first));
        play.Host.Step();
        play.Host.StepSeconds(0.6f);
        Assert.Equal(onPartner ? 1 : 0, play.Manager.PairsCompleted);
        Assert.Equal(0, play.Count("MaleSadUI") + play.Count("MaleThumbsUpUI"));
        Assert.Equal(onPartner ? 2 : 1, play.Lines.Count);
    }

    [Fact]
    public void Two_fingers_only_the_first_is_followed()
    {
        var play = new ConnectPlay();
        var capital = play.Upper[2];
        var small = play.PartnerOf(capital);
        play.Host.TouchDown(ConnectPlay.Where(capital), 0);
        play.Host.TouchDown(ConnectPlay.Where(play.Upper[0]), 1);
        play.Host.Step();
        Assert.Single(play.Lines);
        // The second finger moves and lifts while the first is still dragging; neither may move or
        // end the first finger's line.
        play.Host.TouchMove(Empty, 1);
        play.Host.TouchMove(ConnectPlay.Where(small), 0);
        play.Host.Step();
        play.Host.TouchUp(Empty, 1);
        play.Host.Step();
        Assert.Single(play.Lines);
        play.Host.TouchUp(ConnectPlay.Where(small), 0);
        play.Host.Step();
        Assert.Equal(Color.White, small.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Moving_a_line_allocates_nothing()
    {
        var play = new ConnectPlay();
        var from = ConnectPlay.Where(play.Upper[0]);
        play.Host.TouchDown(from);
        play.Host.Step();
        // These first 30 moves let one-time allocations happen before the measurement starts.
        for (int i = 0; i < 30; i++)
        {
            play.Host.TouchMove(from + new Vector2(0.05f * i, -0.05f * i));
            play.Host.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 30; i < 90; i++)
        {
            // The input and the scene are driven directly, so that the measurement covers little
            // besides them. The path goes on from where the warm-up stopped: at i = 30 the finger
            // is 1.5 units right and 1.5 down from its start.
            play.Host.Input.Move(0, play.Host.WorldToScreen(new Vector3(from + new Vector2(0.05f * i, -0.05f * i), 0f)));
            play.Scene.Step(1f / 60f);
        }

        // The counter belongs to the current thread, so work on other threads does not disturb it.
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(play.Lines);
    }

    /// <summary>
    /// Compares positions with a tolerance of a thousandth of a unit, enough for rounding between
    /// world and screen coordinates.
    /// </summary>
    private sealed class VectorClose : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Points that count as equal must share a hash code, and nearly equal points would
        /// otherwise hash differently, so one constant serves all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
