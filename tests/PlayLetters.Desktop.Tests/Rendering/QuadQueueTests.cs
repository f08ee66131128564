using System.Numerics;
using PlayLetters.Desktop.Rendering;
using Raylib_cs;

namespace PlayLetters.Desktop.Tests.Rendering;

public sealed class QuadQueueTests
{
    private const float W = 200f;
    private const float H = 100f;

    [Fact]
    public void A_solid_band_across_the_window_hides_the_rows_it_covers_of_what_was_drawn_before()
    {
        var queue = new QuadQueue();
        queue.Add(Quad(0f, 0f, W, H, PictureCoverage.Whole));
        // A ground layer over the lower half: its lower 60 % is solid edge to edge.
        queue.Add(Quad(-10f, 50f, W + 10f, H, new PictureCoverage(0f, 0f, 1f, 1f, 0.4f, 1f)));

        queue.Cut(W, H);

        ref var sky = ref queue[0];
        // The band covers window rows 70..100: the sky keeps 0..70.
        Assert.Equal(0f, sky.T0);
        Assert.Equal(0.7f, sky.T1, 4);
        ref var ground = ref queue[1];
        Assert.Equal((0f, 1f, 0.4f, 1f), (ground.T0, ground.T1, ground.BandT0, ground.BandT1));
    }

    [Fact]
    public void A_band_down_to_the_windows_edge_cuts_a_quad_that_runs_past_the_window()
    {
        var queue = new QuadQueue();
        // A sky stretched past the window's top and bottom, and ground solid from row 60 to below the window.
        queue.Add(Quad(0f, -20f, W, H + 20f, PictureCoverage.Full));
        queue.Add(Quad(0f, 60f, W, H + 5f, new PictureCoverage(0f, 0f, 1f, 1f, 0f, 1f)));

        queue.Cut(W, H);

        ref var sky = ref queue[0];
        Assert.Equal(new Vector2(0f, 0f), sky.At(sky.S0, sky.T0));
        Assert.Equal(new Vector2(0f, 60f), sky.At(sky.S0, sky.T1));
    }

    /// <summary>A layer is drawn as copies side by side; where their bands meet they hide what is under them as one
    /// band would, and a gap between them, or rows that differ, hides nothing.</summary>
    [Theory]
    [InlineData(-30f, 90f, 90f, 230f, 50f, 0.5f)]
    [InlineData(90f, 230f, -30f, 90f, 50f, 0.5f)]
    [InlineData(-30f, 90f, 91f, 230f, 50f, 1f)]
    [InlineData(-30f, 90f, 90f, 230f, 60f, 1f)]
    public void Bands_of_copies_that_meet_across_the_window_hide_what_is_under_them(float l1, float r1, float l2, float r2, float top2, float skyKept)
    {
        var queue = new QuadQueue();
        var solid = new PictureCoverage(0f, 0f, 1f, 1f, 0f, 1f);
        queue.Add(Quad(0f, 0f, W, H, PictureCoverage.Whole));
        queue.Add(Quad(l1, 50f, r1, H, solid));
        queue.Add(Quad(l2, top2, r2, H, solid));

        queue.Cut(W, H);

        Assert.Equal(skyKept, queue[0].T1, 4);
    }

    [Fact]
    public void A_band_short_of_the_window_width_a_tinted_band_and_a_turned_quad_hide_nothing()
    {
        var band = new PictureCoverage(0f, 0f, 1f, 1f, 0f, 1f);
        foreach (var top in new[]
        {
            Quad(20f, 0f, W, H, band),
            Quad(0f, 0f, W, H, band) with { Color = new Color(128, 128, 128, 128) },
            Quad(0f, 0f, W, H, band) with { Tr = new Vector2(W, 5f) },
        })
        {
            var queue = new QuadQueue();
            queue.Add(Quad(0f, 0f, W, H, PictureCoverage.Whole));
            queue.Add(top);

            queue.Cut(W, H);

            Assert.Equal((0f, 1f), (queue[0].T0, queue[0].T1));
        }
    }

    [Fact]
    public void A_quad_is_cut_to_the_box_of_its_texture_that_shows_even_when_mirrored()
    {
        var queue = new QuadQueue();
        var coverage = new PictureCoverage(0.25f, 0.5f, 0.75f, 1f, 0f, 0f);
        queue.Add(Quad(0f, 0f, 100f, 100f, coverage) with { U0 = 1f, U1 = 0f });

        queue.Cut(W, H);

        ref var q = ref queue[0];
        Assert.Equal((0.25f, 0.75f, 0.5f, 1f), (q.S0, q.S1, q.T0, q.T1));
        Assert.Equal(new Vector2(25f, 50f), q.At(q.S0, q.T0));
    }

    /// <summary>Unblended parts go first in one batch only where nothing blended drawn before them (or drawn in
    /// order) lies under them; the rest keep their place.</summary>
    [Fact]
    public void Opaque_parts_that_overlap_nothing_blended_before_them_are_drawn_first()
    {
        var band = new PictureCoverage(0f, 0f, 1f, 1f, 0.5f, 1f);
        var queue = new QueuedQuad[]
        {
            Quad(0f, 0f, W, H, PictureCoverage.Full), // the sky, opaque all over
            Quad(10f, 5f, 30f, 25f, PictureCoverage.Whole), // a sun, blended
            Quad(0f, 40f, W, H, band), // a hill, solid from row 70 down
            Quad(50f, 60f, 90f, 80f, PictureCoverage.Whole), // a cloud over the hill
            Quad(40f, 65f, 120f, 95f, PictureCoverage.Full), // a panel over the cloud
            Quad(150f, 10f, 190f, 30f, PictureCoverage.Full), // a panel on the sky alone
        };

        var planned = Plan(queue);

        Assert.Equal(new[] { true, false, true, false, false, true }, planned.Select(q => q.Hoisted));
        Assert.Equal((0f, 0.7f), (planned[0].OpaqueT0, MathF.Round(planned[0].OpaqueT1, 4)));
        Assert.Equal((0.5f, 1f), (planned[2].OpaqueT0, planned[2].OpaqueT1));
        Assert.Equal((0f, 1f), (planned[4].OpaqueT0, planned[4].OpaqueT1));
        Assert.Equal((0f, 0f), (planned[1].OpaqueT0, planned[1].OpaqueT1));
    }

    [Fact]
    public void The_blended_rows_of_a_quad_drawn_first_still_hold_back_opaque_parts_over_them()
    {
        var queue = new QueuedQuad[]
        {
            Quad(0f, 0f, W, 60f, new PictureCoverage(0f, 0f, 1f, 1f, 0.5f, 1f)), // a ridge: blended rows 0..30, solid 30..60
            Quad(50f, 10f, 100f, 40f, PictureCoverage.Full), // over the ridge's blended rows
            Quad(120f, 35f, 170f, 58f, PictureCoverage.Full), // over its solid rows only
        };

        var planned = Plan(queue);

        Assert.Equal(new[] { true, false, true }, planned.Select(q => q.Hoisted));
    }

    private static QueuedQuad[] Plan(QueuedQuad[] quads)
    {
        var queue = new QuadQueue();
        foreach (var q in quads)
        {
            queue.Add(q);
        }

        queue.Cut(W, H);
        queue.Plan(W, H);
        var planned = new QueuedQuad[quads.Length];
        for (int i = 0; i < quads.Length; i++)
        {
            planned[i] = queue[i];
        }

        return planned;
    }

    private static QueuedQuad Quad(float left, float top, float right, float bottom, PictureCoverage coverage) => new()
    {
        Slot = AtlasSlot.Whole(1),
        Tl = new Vector2(left, top),
        Tr = new Vector2(right, top),
        Bl = new Vector2(left, bottom),
        Color = new Color(255, 255, 255, 255),
        U0 = 0f,
        U1 = 1f,
        V0 = 0f,
        V1 = 1f,
        Coverage = coverage,
    };
}
