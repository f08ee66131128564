using PlayLetters.Engine.UI;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.UI;

public class SettingsLayoutTests
{
    /// <summary>The settings box opened from the menu at every window shape: every label inside its pill, every
    /// pill and button inside the box's dotted border and clear of the others, the links big enough to read and press.</summary>
    [Theory]
    [MemberData(nameof(ScreenCheck.Sizes), MemberType = typeof(ScreenCheck))]
    public void The_settings_boxs_buttons_and_labels_stay_inside_its_border_and_readable(int width, int height)
    {
        var game = new StartSceneFixture(width: width, height: height);
        game.Click("Settings");
        game.Host.StepSeconds(1.2f);
        var scene = game.Scene;
        var box = ScreenCheck.Rect(scene, "Panel");
        ScreenCheck.Inside(scene, box, "the settings box");
        // The dotted border lies about 5.5 % of the box in from its edge (7.5 % at the bottom, over the shadow).
        var border = new UiRect(box.X + (box.Width * 0.055f), box.Y + (box.Height * 0.055f), box.Width * 0.89f, box.Height * 0.87f);
        string[] links = [SettingsBoxBuilder.RateUsButton, SettingsBoxBuilder.TermsButton, SettingsBoxBuilder.MoreAppsButton];
        string[] toggles = ["Music", "Sound"];
        var rects = new List<(string, UiRect)>();
        foreach (string name in links.Concat(toggles))
        {
            var r = ScreenCheck.Rect(scene, name);
            Within(r, border, $"{name} at {width}x{height}");
            rects.Add((name, r));
        }

        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                ScreenCheck.Apart(rects[i].Item2, rects[j].Item2, $"{rects[i].Item1} and {rects[j].Item1}");
            }
        }

        foreach (string name in links)
        {
            var pill = ScreenCheck.Rect(scene, name);
            var label = scene.Find(name)!.FindChild("Label")!.GetComponent<UiText>()!;
            var ink = ScreenCheck.Ink(label);
            Assert.True(ink.Width > pill.Width * 0.2f, $"the label of {name} measures {ink.Width} px");
            // Inside the pill's rounded ends, not only its box.
            var inner = new UiRect(pill.X + (pill.Height * 0.3f), pill.Y, pill.Width - (pill.Height * 0.6f), pill.Height);
            Within(ink, inner, $"the label of {name} at {width}x{height}");
            Assert.True(pill.Height >= 36f && pill.Width >= 110f, $"{name} is {pill.Width}x{pill.Height} px at {width}x{height}");
            Assert.True(label.FontSize * label.Canvas!.ScaleFactor >= 14f, $"{name}'s text is {label.FontSize * label.Canvas.ScaleFactor} px at {width}x{height}");
        }
    }

    private static void Within(UiRect r, UiRect area, string what) =>
        Assert.True(r.X >= area.X - 0.5f && r.Y >= area.Y - 0.5f && r.Right <= area.Right + 0.5f && r.Bottom <= area.Bottom + 0.5f, $"{what}: {r} leaves {area}");
}
