/*
 * Checks how a slider turns pointer positions and assigned values into its value, its handle's
 * place and its events. Each test makes a Rig, drives it through the fixture's pointer helpers or
 * sets Value directly, then compares the recorded Values and Events. The track is 400 pixels wide
 * around the window's centre, x 760 to 1160, so 4 pixels are worth 0.01.
 */
using System.Numerics;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// A slider with a 40 pixel handle, and lists of what it reports. The property initializers run
    /// before the constructor body, so the fixture and both lists exist when the body uses them.
    /// </summary>
    private sealed class Rig
    {
        public Rig(bool trackIsTarget = true)
        {
            var o = Ui.Element(Ui.Canvas("ui"), "slide", Vector2.Zero, new Vector2(400, 40));
            // With false, a press can hit only the handle's image, and has to travel up from there
            // to the slider on its parent.
            o.AddComponent(new UiImage { RaycastTarget = trackIsTarget });
            var handle = Ui.Element(o.GetComponent<RectTransform>()!, "handle", Vector2.Zero, new Vector2(40, 40));
            handle.AddComponent(new UiImage());
            Slider = o.AddComponent(new Slider { HandleRect = handle.GetComponent<RectTransform>() });
            Slider.ValueChanged += v => Values.Add(v);
            Slider.Pressed += () => Events.Add("press");
            Slider.Released += () => Events.Add($"release at {Slider.Value}");
        }

        public UiFixture Ui { get; } = new();

        public Slider Slider { get; }

        public List<float> Values { get; } = [];

        public List<string> Events { get; } = [];
    }

    [Fact]
    public void Dragging_the_handle_past_the_end_reports_exactly_one_then_the_release()
    {
        var rig = new Rig(trackIsTarget: false);
        var ui = rig.Ui;
        var handleCentre = UiFixture.Centre(rig.Slider.HandleRect!);
        Assert.Equal(760f, handleCentre.X, 3);

        ui.Down(handleCentre);
        Assert.Equal(["press"], rig.Events);
        Assert.Empty(rig.Values);
        // Each move adds 60 / 400 = 0.15, so six moves give 0.15 to 0.9, and the seventh would
        // give 1.05 and is held at 1. Those are the seven reports counted below; the 15 pixels of
        // y play no part.
        for (int i = 1; i <= 10; i++)
        {
            ui.Move(handleCentre + new Vector2(i * 60f, 15f));
        }

        Assert.Equal(1f, rig.Slider.Value);
        Assert.Equal(1160f, UiFixture.Centre(rig.Slider.HandleRect!).X, 3);
        // The release is far below the slider, yet the slider that took the press must still get
        // it.
        ui.Up(handleCentre + new Vector2(600f, 200f));

        Assert.Equal(["press", "release at 1"], rig.Events);
        Assert.Equal(1f, rig.Values[^1]);
        // Once at the end, further moves change nothing and report nothing.
        Assert.Equal(rig.Values.Count, rig.Values.Distinct().Count());
        Assert.True(rig.Values.SequenceEqual(rig.Values.Order()));
        Assert.Equal(7, rig.Values.Count);
    }

    [Fact]
    public void A_handle_only_slider_ignores_a_press_off_its_handle_and_still_drags_from_the_handle()
    {
        var rig = new Rig();
        rig.Slider.HandleOnly = true;
        // x 1140 is on the track but far from the handle, which spans 740 to 780. The track's
        // image is a raycast target here, so it is HandleOnly that turns the press away.
        var farEnd = UiFixture.Centre(rig.Slider.HandleRect!) + new Vector2(380f, 0f);
        rig.Ui.Down(farEnd);
        rig.Ui.Move(farEnd + new Vector2(10f, 0f));
        rig.Ui.Up(farEnd);
        Assert.Equal(0f, rig.Slider.Value);
        Assert.Empty(rig.Events);
        Assert.Empty(rig.Values);

        var handle = UiFixture.Centre(rig.Slider.HandleRect!);
        rig.Ui.Down(handle);
        rig.Ui.Move(handle + new Vector2(200f, 0f));
        rig.Ui.Up(handle + new Vector2(200f, 0f));
        Assert.Equal(0.5f, rig.Slider.Value, 2);
        Assert.Equal(["press", "release at 0.5"], rig.Events);
    }

    [Fact]
    public void A_slider_made_not_interactable_during_a_drag_stops_following_the_finger()
    {
        var rig = new Rig(trackIsTarget: false);
        var handleCentre = UiFixture.Centre(rig.Slider.HandleRect!);
        rig.Ui.Down(handleCentre);
        rig.Ui.Move(handleCentre + new Vector2(60f, 0f));
        float reached = rig.Slider.Value;
        int reports = rig.Values.Count;

        rig.Slider.Interactable = false;
        // Were the drag still followed, this move would bring the value to 300 / 400 = 0.75.
        rig.Ui.Move(handleCentre + new Vector2(300f, 0f));

        Assert.Equal(reached, rig.Slider.Value);
        Assert.Equal(reports, rig.Values.Count);
    }

    [Fact]
    public void A_press_on_the_track_jumps_the_handle_and_value_changes_are_reported_only_when_they_change()
    {
        var rig = new Rig();
        var ui = rig.Ui;

        // (860 - 760) / 400 = 0.25, and the point is off the handle, so the press alone moves it
        // there.
        ui.Down(new Vector2(860, 540));
        Assert.Equal(0.25f, rig.Slider.Value, 4);
        Assert.Equal(["press"], rig.Events);
        ui.Up(new Vector2(860, 540));

        // Only two of these five assignments are reported: 2, which is held at 1, and 0. The first
        // 0.25 and the later 1 equal the current value, and SetValueWithoutNotify is silent. None
        // of them counts as a press or release.
        rig.Slider.Value = 0.25f;
        rig.Slider.SetValueWithoutNotify(0.5f);
        rig.Slider.Value = 2f;
        rig.Slider.Value = 1f;
        rig.Slider.Value = 0f;

        Assert.Equal([0.25f, 1f, 0f], rig.Values);
        Assert.Equal(["press", "release at 0.25"], rig.Events);
    }
}
