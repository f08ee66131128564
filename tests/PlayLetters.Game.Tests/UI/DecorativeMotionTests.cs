/*
 * Samples the small looping and fading motions of the game's UI by stepping a host and reading
 * transforms, sprites and colours at chosen times. Most tests build a bare scene with just the
 * component in question; the last leaves a real game through PausePlay and watches the menu that
 * comes back. Because the motions are driven by stepped time, the sampling points are sums of
 * their phases.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.UI;

public class DecorativeMotionTests
{
    [Theory]
    [InlineData(true, 50f)]
    [InlineData(false, -50f)]
    public void A_leg_turns_out_first_after_its_wait_and_a_cycle_lasts_the_wait_and_1_7_s(bool backLeg, float first)
    {
        var host = new HeadlessHost();
        var leg = host.Scene.CreateObject("leg").AddComponent(new LegMove { IsBackLeg = backLeg, Delay = 0.3f });
        host.Step();
        // The phases are a 0.3 s wait, 0.5 s out, 0.7 s across to the other side and 0.5 s back to
        // rest; the samples fall at the end of each move.
        host.StepSeconds(0.3f + 0.5f);
        Assert.Equal(first, Z(leg), 0);
        host.StepSeconds(0.7f);
        Assert.Equal(-first, Z(leg), 0);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, Z(leg), 0);
        // The wait is part of the loop, so the second turn out again needs 0.3 s before its 0.5 s.
        host.StepSeconds(0.3f + 0.5f);
        Assert.Equal(first, Z(leg), 0);
    }

    [Fact]
    public void A_head_shows_open_eyes_for_two_seconds_then_closed_for_a_tenth()
    {
        var host = new HeadlessHost();
        var open = new Sprite("open", null, Vector2.One);
        var closed = new Sprite("closed", null, Vector2.One);
        var o = host.Scene.CreateObject("head");
        var sockets = o.AddComponent(new UiImage());
        o.AddComponent(new Head { OpenEyes = open, ClosedEyes = closed, Sockets = sockets });
        host.Step();
        Assert.Same(open, sockets.Sprite);
        // The samples at 1.95, 2.05 and 2.15 s lie on either side of the changes at 2.0 and 2.1 s.
        host.StepSeconds(1.95f);
        Assert.Same(open, sockets.Sprite);
        host.StepSeconds(0.1f);
        Assert.Same(closed, sockets.Sprite);
        host.StepSeconds(0.1f);
        Assert.Same(open, sockets.Sprite);
    }

    [Fact]
    public void A_breathing_shadow_stops_when_hidden_and_starts_afresh_when_shown()
    {
        var host = new HeadlessHost();
        var o = host.Scene.CreateObject("shadow");
        var shadow = o.AddComponent(new ShadowTween());
        host.StepSeconds(0.25f);
        Assert.True(shadow.Breath.IsActive);
        Assert.True(o.Transform.LocalScale.X > 1f);
        o.SetActive(false);
        // Checked without a step in between: hiding ends the breath at once, and showing starts
        // one at once.
        Assert.False(shadow.Breath.IsActive);
        o.SetActive(true);
        Assert.True(shadow.Breath.IsActive);
    }

    [Fact]
    public void An_end_panel_fades_in_on_each_activation_its_backdrop_darkening_and_the_rest_growing()
    {
        var host = new HeadlessHost();
        var canvas = host.Scene.CreateObject("end");
        var backdrop = host.Scene.CreateObject("backdrop", canvas).AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0f) });
        var button = host.Scene.CreateObject("button", canvas).AddComponent(new UiImage());
        // Starts at nothing so that growing to 1 can be seen.
        button.Transform.LocalScale = Vector3.Zero;
        // Red, so the test can tell that the fade changes the alpha and leaves the colour alone.
        var label = host.Scene.CreateObject("label", canvas).AddComponent(new UiText { Text = "Go", Color = new Color(1f, 0f, 0f, 0f) });
        canvas.SetActive(false);
        var holder = host.Scene.CreateObject("fader");
        // The holder is inactive while the component is added, so the activation below is what
        // starts the fade.
        holder.SetActive(false);
        holder.AddComponent(new FadeInOut { EndCanvas = canvas });
        holder.SetActive(true);
        host.StepSeconds(1.1f);

        Assert.True(canvas.ActiveSelf);
        Assert.Equal(FadeInOut.BackdropAlpha, backdrop.Color.A, 2);
        Assert.Equal(1f, button.Transform.LocalScale.X, 2);
        Assert.Equal(1f, label.Color.A, 2);
        Assert.Equal(1f, label.Color.R, 2);
    }

    [Fact]
    public void After_sliding_out_of_a_game_the_menu_still_bobs_and_walks()
    {
        var pause = new PausePlay();
        pause.HoldAt(1.05f);
        pause.Play.Game.Host.Step();
        var title = pause.Play.Game.Menu.FindChild("Title")!.GetComponent<RectTransform>()!;
        var leg = pause.Play.Game.Menu.FindChild(Game.Scenes.MenuWalkerBuilder.WalkerName)!.FindChild("Back Leg")!.Transform;
        var seen = new HashSet<float>();
        var turns = new HashSet<float>();
        // Four seconds of frames. Values are rounded before they go into the sets, so tiny float
        // noise does not pass for movement.
        for (int i = 0; i < 240; i++)
        {
            pause.Play.Game.Host.Step();
            seen.Add(MathF.Round(title.AnchoredPosition.Y, 2));
            // Rotation is a quaternion, so Z here is one of its components and not an angle; it is
            // enough to show change.
            turns.Add(MathF.Round(leg.Rotation.Z, 3));
        }

        Assert.True(seen.Count > 5, "the title stood still after the game was left");
        Assert.True(turns.Count > 5, "the walker's legs stood still after the game was left");
        Assert.Null(pause.Play.Scene.FindWithTag(Game.Flow.GameTags.SlideBackground));
    }

    /// <summary>
    /// Brings the angle into the range above -180 up to 180, so a leg at 310 degrees reads as -50
    /// and can be compared with the signed angles above.
    /// </summary>
    private static float Z(LegMove leg) => EulerAngles.FromQuaternion(leg.Transform.Rotation).Z is var z && z > 180f ? z - 360f : z;
}
