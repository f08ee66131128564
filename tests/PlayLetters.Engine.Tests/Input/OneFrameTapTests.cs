using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Tests.UI;

namespace PlayLetters.Engine.Tests.Input;

/// <summary>A press and its release that reach the game in the same frame (a fast click, a touchpad tap, a slow
/// frame) are a tap: the press is seen that frame and the release the next, so the button under it is clicked.</summary>
public class OneFrameTapTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_click_the_button_under_them()
    {
        const TouchPhase lift = TouchPhase.Ended;
        var ui = new UiFixture();
        var log = new List<string>();
        ui.Button(ui.Canvas("ui"), "ok", Vector2.Zero, new Vector2(200, 100), log);
        var source = new TogetherSource(new Vector2(960, 540));
        ui.Scene.InputSource = source;

        source.Due = true;
        ui.Host.Step();
        Assert.True(ui.Scene.Input.PrimaryDownThisFrame);
        Assert.False(ui.Scene.Input.PrimaryUpThisFrame);
        Assert.Equal(TouchPhase.Began, ui.Scene.Input.GetTouch(0).Phase);
        ui.Host.Step();
        Assert.True(ui.Scene.Input.PrimaryUpThisFrame);
        Assert.Equal(lift, ui.Scene.Input.GetTouch(0).Phase);
        Assert.Equal(["ok"], log);

        // Two such taps in two frames running are two more clicks, each press and release a frame of its own.
        var phases = new List<TouchPhase>();
        for (int frame = 0; frame < 5; frame++)
        {
            source.Due = frame < 2;
            ui.Host.Step();
            phases.AddRange(Enumerable.Range(0, ui.Scene.Input.TouchCount).Select(i => ui.Scene.Input.GetTouch(i).Phase));
        }

        Assert.Equal([TouchPhase.Began, lift, TouchPhase.Began, lift], phases);
        Assert.Equal(["ok", "ok", "ok"], log);
        Assert.Equal(0, ui.Scene.Input.TouchCount);
    }

    private sealed class TogetherSource(Vector2 at) : IInputSource
    {
        public bool Due { get; set; }

        public void Poll(InputState input, PlayLetters.Engine.Scene.Scene scene)
        {
            if (Due)
            {
                Due = false;
                input.AddTouch(new Touch(0, at, TouchPhase.Began));
                input.AddTouch(new Touch(0, at, TouchPhase.Ended));
            }
        }
    }
}
