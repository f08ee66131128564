/*
 * Builds the pause panel hidden: a canvas under a holder object, with a full-screen shade and a
 * box carrying the resume and settings buttons. The PauseOnClick component sits on the holder,
 * outside the canvas, and gets both the canvas and the shade. The settings box must be built
 * first, because its parts go into the opener placed on the pause box.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The pause panel every mode shares: a darkening panel, and a box with "resume" and the settings.</summary>
public static class PausePanelBuilder
{
    public const string ResumeButton = "Resume";
    public const string SettingsButton = "PauseSettings";
    /// <summary>
    /// Below the settings box at 50, which opens from this panel and has to show on top of it.
    /// </summary>
    public const int SortOrder = 45;

    public static PauseOnClick Build(Scene scene, SceneObject parent, ArtLibrary art, SettingsParts settings)
    {
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(settings);
        var holder = scene.CreateObject("Pause Holder", parent);
        var canvas = UiFactory.Canvas(scene, "PausePanel", SortOrder, holder);
        var shadeObject = scene.CreateObject("PauseShade", canvas);
        UiFactory.Stretch(shadeObject);
        var shade = shadeObject.AddComponent(new UiImage { Color = Color.FromRgb(0x3D2C4E).WithAlpha(0f) });
        var box = UiFactory.Image(scene, canvas, "PauseBox", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, new Vector2(760f, 560f)).SceneObject;
        UiFactory.Text(scene, box, "PauseHeading", "Paused", 80f, UiFactory.Centre, new Vector2(0f, 170f), new Vector2(600f, 110f));
        // Declared ahead of the button so that its lambda can capture the variable; it is filled
        // before Build returns.
        PauseOnClick? pause = null;
        UiFactory.Button(scene, box, ResumeButton, art.Get("Icons/Play"), UiFactory.Centre, new Vector2(-140f, -40f), new Vector2(220f, 220f), () => pause!.Resume(), ButtonKind.Continue);
        var opener = box.AddComponent(new SettingsOpen { PauseBox = box, SettingsBox = settings.Box, Panel = settings.Shade, Back = settings.Back });
        UiFactory.Button(scene, box, SettingsButton, art.Get("Icons/Settings"), UiFactory.Centre, new Vector2(140f, -40f), new Vector2(180f, 180f), opener.OnButtonPress);
        pause = holder.AddComponent(new PauseOnClick { PauseCanvas = canvas, Panel = shade });
        // Hides the canvas alone; the holder with PauseOnClick is left active.
        canvas.SetActive(false);
        return pause;
    }
}
