/*
 * Checks which object receives a press when UI elements, canvases and colliders lie over one
 * another. The tests stack them in a UiFixture, tap a window point, then read click lists filled
 * by buttons or records kept by small components on a collider's object. They cover sort order,
 * hierarchy depth, inactive or disabled elements, UI shielding the game, and a component that
 * blocks all input. The private components only record what reached them or switch the blocking on
 * and off.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.UI;

public class PointerHitTests
{
    private static readonly Vector2 Size = new(200, 200);

    /// <summary>
    /// All three buttons cover the tapped centre, so each variant takes away the current winner and
    /// names the next one down: Overlay, then Front, then Back.
    /// </summary>
    [Theory]
    [InlineData("all on", "Overlay")]
    [InlineData("overlay inactive", "Front")]
    [InlineData("overlay image disabled", "Front")]
    [InlineData("overlay not a raycast target", "Front")]
    [InlineData("overlay and front inactive", "Back")]
    [InlineData("front canvas inactive", "Back")]
    public void The_top_most_active_raycast_target_takes_the_press(string variant, string winner)
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        // Made first but sorted above the other canvas.
        var top = ui.Canvas("top", sortOrder: 5);
        var overlay = ui.Button(top, "Overlay", Vector2.Zero, Size, clicks);
        var low = ui.Canvas("low", sortOrder: 0);
        ui.Button(low, "Back", Vector2.Zero, Size, clicks);
        var frontHolder = ui.Element(low, "holder", Vector2.Zero, Size);
        // Front is a child of the holder, which was made after Back, so it is drawn above Back.
        // The holder's own image is no raycast target and cannot take the press itself. The shift
        // of 10 pixels still leaves Front over the centre.
        var front = ui.Button(frontHolder.AddComponent(new UiImage { RaycastTarget = false }), "Front", new Vector2(10, 0), Size, clicks);

        switch (variant)
        {
            case "overlay inactive": overlay.SceneObject.SetActive(false); break;
            case "overlay image disabled": overlay.GetComponent<UiImage>()!.Enabled = false; break;
            case "overlay not a raycast target": overlay.GetComponent<UiImage>()!.RaycastTarget = false; break;
            case "overlay and front inactive":
                overlay.SceneObject.SetActive(false);
                front.SceneObject.SetActive(false);
                break;
            // Front itself stays active here. It drops out because its parent, the holder, is
            // inactive, just as Overlay does through its canvas.
            case "front canvas inactive":
                top.SceneObject.SetActive(false);
                frontHolder.SetActive(false);
                break;
            default: break;
        }

        ui.Tap(new Vector2(960, 540));

        Assert.Equal([winner], clicks);
    }

    [Fact]
    public void A_press_on_the_UI_does_not_reach_a_collider_underneath_but_a_press_beside_the_UI_does()
    {
        var ui = new UiFixture();
        ui.Scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 5f });
        var presses = new List<string>();
        var ball = ui.Scene.CreateObject("ball");
        // With an orthographic size of 5 the view is 10 units high and about 17.8 wide, so this
        // collider lies under every point of the window, the panel included.
        ball.AddComponent(new BoxCollider2D { Size = new Vector2(20f, 20f) });
        ball.AddComponent(new PressRecorder { Log = presses });
        var canvas = ui.Canvas("ui");
        // A plain dark panel with no button: it still shields the game below it.
        ui.Element(canvas, "panel", new Vector2(-400, 0), new Vector2(400, 400)).AddComponent(new UiImage());

        // The panel is centred at x 960 - 400 = 560 and spans 360 to 760, so this tap lands on it,
        // while 1400 below is clear of it.
        ui.Tap(new Vector2(560, 540));
        Assert.Empty(presses);
        Assert.True(ui.Scene.Input.PointerOverUi);

        ui.Down(new Vector2(1400, 540));
        // Read while the pointer is still down, so it describes the press itself and not the state
        // after the release.
        Assert.False(ui.Scene.Input.PointerOverUi);
        ui.Up(new Vector2(1400, 540));
        Assert.Equal(["ball"], presses);
    }

    [Fact]
    public void A_handler_gets_the_press_through_its_label_and_deeper_children_draw_on_top()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = ui.Canvas("ui");
        var play = ui.Button(canvas, "Play", Vector2.Zero, Size, clicks);
        // The label covers the whole button and is drawn above it, so the tap meets the label
        // first and must be passed up to the button.
        var label = ui.Element(play, "label", Vector2.Zero, Size);
        label.AddComponent(new UiText { Text = "Go" });

        ui.Tap(new Vector2(960, 540));

        Assert.Equal(["Play"], clicks);
        Assert.True(UiQuery.TryGetScreenCenter(ui.Scene, "Go", out var centre));
        Assert.Equal(new Vector2(960, 540), centre);
        // UiQuery finds a target by its shown text, as here, or by its object's name, as with
        // Play. Both end in the same button's click.
        Assert.True(UiQuery.Click(ui.Scene, "Go"));
        Assert.True(UiQuery.Click(ui.Scene, "Play"));
        Assert.False(UiQuery.Click(ui.Scene, "Nothing"));
        play.Interactable = false;
        Assert.False(UiQuery.Click(ui.Scene, "Play"));
        // One click from the tap and one from each successful query; the refused queries added
        // none.
        Assert.Equal(["Play", "Play", "Play"], clicks);
    }

    private sealed class PressRecorder : Component
    {
        public required List<string> Log { get; init; }

        protected internal override void OnPress() => Log.Add(Name);
    }

    [Fact]
    public void While_a_canvas_blocks_input_no_button_collider_or_touch_reader_sees_a_press_and_afterwards_all_do()
    {
        var ui = new UiFixture();
        ui.Scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 5f });
        var clicks = new List<string>();
        var low = ui.Canvas("low");
        ui.Button(low, "Under", new Vector2(-400, 0), Size, clicks);
        var ball = ui.Scene.CreateObject("ball");
        ball.Transform.Position = new Vector3(3f, 0f, 0f);
        ball.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
        var presses = ball.AddComponent<PressCounter>();
        // The veil's canvas has no image, so nothing on it can be hit: the blocking comes from the
        // Blocker alone. It is already on before the first press below.
        var veil = ui.Canvas("veil", sortOrder: 50).SceneObject.AddComponent(new Blocker { Blocking = true });
        // The window's 1080 pixels show 10 units, so one unit is 108 pixels and the ball at x 3 is
        // at 960 + 324 = 1284.
        var ballOnScreen = new Vector2(960 + (3f * 108f), 540);

        // A button held when the veil came up is let go without a click.
        ui.Down(new Vector2(560, 540));
        ui.Up(new Vector2(560, 540));
        ui.Tap(ballOnScreen);
        Assert.Empty(clicks);
        Assert.Equal(0, presses.Presses);
        Assert.Equal(0, presses.TouchesSeen);

        veil.Blocking = false;
        ui.Tap(new Vector2(560, 540));
        ui.Tap(ballOnScreen);
        Assert.Equal(["Under"], clicks);
        Assert.Equal(1, presses.Presses);
        // The sum depends on how many frames the finger was down, so only its being above zero is
        // checked.
        Assert.True(presses.TouchesSeen > 0);
    }

    private sealed class Blocker : Component, IInputBlocker
    {
        public bool Blocking { get; set; }

        public bool IsBlockingInput => Blocking;
    }

    private sealed class PressCounter : Component
    {
        public int Presses { get; private set; }

        /// <summary>
        /// The touch count summed over frames: one finger held for two frames adds two.
        /// </summary>
        public int TouchesSeen { get; private set; }

        protected internal override void OnPress() => Presses++;

        protected internal override void OnFrame() => TouchesSeen += Scene.Input.TouchCount;
    }
}
