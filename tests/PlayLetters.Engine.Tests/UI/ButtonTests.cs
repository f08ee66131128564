/*
 * Checks when a button clicks and which tint it shows as the pointer goes down, moves and comes
 * up. Each test builds one button in a new UiFixture, whose pointer helpers step the host, so
 * results can be read right after each call. Clicks are seen through the list that the fixture's
 * handler adds to.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The window's centre, inside a 200×100 button placed there (x 860 to 1060, y 490 to 590).
    /// </summary>
    private static readonly Vector2 On = new(960, 540);
    private static readonly Vector2 Off = new(100, 100);

    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_click_fires_on_release_over_the_button_that_was_pressed(bool downOn, bool upOn, bool interactable, int clicks)
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var button = ui.Button(ui.Canvas("ui"), "ok", Vector2.Zero, new Vector2(200, 100), log);
        button.Interactable = interactable;

        ui.Down(downOn ? On : Off);
        Assert.Empty(log);
        ui.Move(upOn ? On : Off);
        ui.Up(upOn ? On : Off);

        Assert.Equal(clicks, log.Count);
    }

    [Fact]
    public void The_pressed_look_shows_while_held_and_leaves_the_games_own_colour_alone()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Canvas("ui"), "ok", Vector2.Zero, new Vector2(200, 100), []);
        var image = button.GetComponent<UiImage>()!;
        image.Color = Color.Red;

        ui.Down(On);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, image.Tint);
        // The state's tint is kept apart from Color and multiplied in for drawing, so the game's
        // red survives each change of state.
        Assert.Equal(Color.Red * button.PressedColor, image.DrawColor);

        ui.Up(On);
        Assert.False(button.IsPressed);
        // The pointer still rests on the button after the release, so the look becomes
        // highlighted, not normal.
        Assert.Equal(button.HighlightedColor, image.Tint);

        ui.Move(Off);
        Assert.Equal(button.NormalColor, image.Tint);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.Tint);
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void A_button_removed_while_held_gets_no_click_and_nothing_breaks()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var button = ui.Button(ui.Canvas("ui"), "ok", Vector2.Zero, new Vector2(200, 100), log);

        ui.Down(On);
        button.SceneObject.Remove();
        // This step runs between the removal and the release, so the release comes when the button
        // is already gone.
        ui.Host.Step();
        ui.Up(On);

        Assert.Empty(log);
        Assert.Empty(ui.Scene.Errors.Entries);
    }
}
